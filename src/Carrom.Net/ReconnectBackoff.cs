using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Net;

/// <summary>
/// When to try the server again after the connection is lost: at once, then after a growing pause that stops
/// growing at five seconds, so a player back within the seat's window is seated again quickly. It never gives
/// up while the link lives. The pauses are spread a little so that many clients cut off together (a server
/// restart) do not all knock at the same instant.
/// </summary>
sealed class ReconnectBackoff : IRetryPolicy
{
    static readonly double[] PauseSeconds = [0, 0.5, 1, 2, 4];
    const double LongestPauseSeconds = 5, Spread = 0.2;

    public TimeSpan? NextRetryDelay(RetryContext retryContext) => Pause(retryContext.PreviousRetryCount, Random.Shared.NextDouble());

    /// <summary>The pause before try number <paramref name="tries"/> + 1; <paramref name="draw"/> in [0, 1) spreads it.</summary>
    public static TimeSpan Pause(long tries, double draw)
    {
        var seconds = tries < PauseSeconds.Length ? PauseSeconds[tries] : LongestPauseSeconds;
        return TimeSpan.FromSeconds(seconds * (1 + Spread * (2 * draw - 1)));
    }
}
