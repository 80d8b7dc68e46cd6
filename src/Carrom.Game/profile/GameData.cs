using System.Globalization;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;

namespace Carrom.Game.Profile;

/// <summary>
/// Device settings, the rating prompt, the pot chest, stage unlocks and the level-map chest markers.
/// None of it leaves the device.
/// </summary>
public static class GameData
{
    public static bool HapticOff { get => BoolPrefs.GetBool("HapticOff"); set => BoolPrefs.SetBool("HapticOff", value); }
    /// <summary>The first-match lesson was finished or skipped; the settings can clear it to see it again.</summary>
    public static bool LessonDone { get => BoolPrefs.GetBool("LessonDone"); set => BoolPrefs.SetBool("LessonDone", value); }

    /// <summary>Usage analytics switched off in settings.</summary>
    public static bool AnalyticsOff { get => BoolPrefs.GetBool("AnalyticsOff"); set => BoolPrefs.SetBool("AnalyticsOff", value); }

    /// <summary>A random id for this install's analytics, made on first use; never anything of the machine's.</summary>
    public static string InstallId => StoredId("InstallId");

    /// <summary>The anonymous cloud account of this install, used when no player account is given.</summary>
    public static string CloudAnonymousId => StoredId("CloudAnonymousId");

    public static int RateUsCounter { get => Prefs.GetInt("RateUsCounter"); set => Prefs.SetInt("RateUsCounter", value); }
    public static int RateUsTarget { get => Prefs.GetInt("RateUsTarget", 4); set => Prefs.SetInt("RateUsTarget", value); }
    public static bool Rated { get => BoolPrefs.GetBool("Rated"); set => BoolPrefs.SetBool("Rated", value); }

    /// <summary>Pucks pocketed by anyone, ever; every one also fills the pot chest by one.</summary>
    public static int TotalPots
    {
        get => Prefs.GetInt("TotalPots");
        set
        {
            Prefs.WriteGroup(() =>
            {
                Prefs.SetInt("TotalPots", value);
                ChestPots += 1;
            });
        }
    }

    /// <summary>Progress of the pot chest; it never passes the target.</summary>
    public static int ChestPots
    {
        get => Prefs.GetInt("ChestPots");
        set => Prefs.SetInt("ChestPots", Math.Min(value, ChestPotsTarget));
    }

    // The stored key has no "s" after "Pot".
    public static int ChestPotsTarget { get => Prefs.GetInt("ChestPotTarget", 100); set => Prefs.SetInt("ChestPotTarget", value); }

    /// <summary>Whether a challenge stage is open; the first stage always is.</summary>
    public static bool GetStageStatus(LEVEL_TYPE levelType) =>
        levelType == LEVEL_TYPE.NORMAL || BoolPrefs.GetBool(StageStatusKey(levelType));

    public static void SetStageStatus(LEVEL_TYPE levelType, bool status) => BoolPrefs.SetBool(StageStatusKey(levelType), status);

    // The chest markers belong to the stage whose map is open.
    public static int LastChestOn { get => Prefs.GetInt(OfStagePlaying("LastChestOn_{0}")); set => Prefs.SetInt(OfStagePlaying("LastChestOn_{0}"), value); }
    public static int ChestOn { get => Prefs.GetInt(OfStagePlaying("ChestOn_{0}"), 3); set => Prefs.SetInt(OfStagePlaying("ChestOn_{0}"), value); }
    public static bool ChestAssigned { get => BoolPrefs.GetBool(OfStagePlaying("ChestAssigned_{0}")); set => BoolPrefs.SetBool(OfStagePlaying("ChestAssigned_{0}"), value); }

    public static int PlayerLevel { get => Prefs.GetInt("PlayerLevel", 1); set => Prefs.SetInt("PlayerLevel", value); }
    public static float PlayerExp { get => Prefs.GetFloat("PlayerExp"); set => Prefs.SetFloat("PlayerExp", value); }

    /// <summary>XP that fills the header's level bar; worked out in int, so a huge level wraps instead of throwing.</summary>
    public static float PlayerMaxExp
    {
        get
        {
            var level = PlayerLevel;
            return unchecked(level + 500 * level * (5 * level - 5));
        }
    }

    static string StageStatusKey(LEVEL_TYPE levelType) => "SS_" + levelType;

    static string OfStagePlaying(string format) =>
        string.Format(CultureInfo.InvariantCulture, format, StatsData.StagePlaying);

    static string StoredId(string key)
    {
        var id = Prefs.GetString(key, "");
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        Prefs.SetString(key, id);
        return id;
    }
}
