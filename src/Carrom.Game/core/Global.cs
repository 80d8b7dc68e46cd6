using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Core;

/// <summary>Statics shared across subsystems, and the game's opt-in debug log.</summary>
public static partial class Global
{
    static Global() => Engine.ResetsWithProcess(() => (xpPoints, readingData) = (0, false));

    /// <summary>Experience tally of the current match.</summary>
    public static int xpPoints;
    /// <summary>What the puck counters hold before their first count.</summary>
    public const int NA_number = -1;
    /// <summary>Set while a cloud copy is being applied, so restored values are not written back.</summary>
    public static bool readingData;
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
