using Carrom.Platform.Scenes;

namespace Carrom.Game.Economy;

/// <summary>
/// The in-app countdown that refuses a second hourly claim within a few minutes of play, whatever the
/// device clock says. It lives in memory only: each launch starts free to claim.
/// </summary>
public static class Global_Timer
{
    public const int localTimerMax = 250;

    /// <summary>Seconds of play left before card 1 may be collected again; runs down to just below −1 and stops.</summary>
    public static float localTimer;

    static Global_Timer() => Engine.ResetsWithProcess(() => localTimer = 0f);

    public static void ResetAppTimer() => localTimer = localTimerMax;

    public static void RunDown(float seconds)
    {
        if (localTimer > -1f) localTimer -= seconds;
    }
}
