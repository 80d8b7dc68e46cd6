namespace Carrom.Platform.Services;

/// <summary>Wall-clock date and time, injectable so timed bonuses and daily resets can be tested.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
