namespace Carrom.Platform.Services;

/// <summary>The clock the game reads; the system clock unless a test sets another.</summary>
public static class Clock
{
    public static IClock Current { get; set; } = new SystemClock();
    public static DateTime Now => Current.Now;
    public static DateTime UtcNow => Current.UtcNow;
}
