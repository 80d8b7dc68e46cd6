/*
 * Replaces the system clock for code that takes a TimeProvider: GetUtcNow returns Now, which moves
 * only when a test sets it or calls Advance.
 */
namespace Carrom.Server.Tests;

/// <summary>A clock the test moves by hand.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public ManualClock() : this(new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero)) { }

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan by) => Now += by;
}
