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

    const string Prefix = "# KARVEX : ";
    const string Suffix = " #";

    public static void DebugLog(string log, bool overRide)
    {
        if (overRide) DebugConsole.Info(Prefix + log + Suffix);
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
