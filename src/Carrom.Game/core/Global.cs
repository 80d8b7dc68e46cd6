using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Core;

/// <summary>Statics shared across subsystems, and the game's opt-in debug log.</summary>
public static partial class Global
{
    static Global() => Engine.ResetsWithProcess(() => (xpPoints, readingData, copyData, moveNext) = (0, false, false, false));

    /// <summary>Experience tally of the current match.</summary>
    public static int xpPoints;
    /// <summary>What the puck counters hold before their first count.</summary>
    public const int NA_number = -1;
    // The three cloud flags are set on the cloud's thread and read and cleared on the main thread.

    /// <summary>Set while a cloud copy is being read and applied, so restored values are not written back.</summary>
    public static volatile bool readingData;
    /// <summary>A fetched cloud copy waits to be applied on the main thread.</summary>
    public static volatile bool copyData;
    /// <summary>The cloud and local versions matched; the check waits to be finished on the main thread.</summary>
    public static volatile bool moveNext;
    /// <summary>Set by the result screen's Next: the home screen opens the ladder at once.</summary>
    public static bool autoLevelOpen;

    const string Prefix = "# KARVEX : ";
    const string Suffix = " #";

    /// <summary>Developer chatter (the bots' reasoning); it reaches the log only when debug lines are switched on.</summary>
    public static void DebugLog(string log, bool overRide)
    {
        if (overRide) DebugConsole.Debug(Prefix + log + Suffix);
    }

    public static void ErrorLog(string log, bool overRide)
    {
        if (overRide) DebugConsole.Error(Prefix + log + Suffix);
    }

    public static void WarningLog(string log, bool overRide)
    {
        if (overRide) DebugConsole.Warning(Prefix + log + Suffix);
    }
}
