using System.Globalization;
using Carrom.Game.Economy;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Profile;

/// <summary>The items in use and the parts collected toward each shop item; kept on this device.</summary>
public static class ShopData
{
    public const int unlocked = 1;
    public const int locked = 0;

    // The shop items shown as selected, recorded by the shop when it builds its cards; never stored.
    // Typed loosely until the shop's item records exist.
    public static object? selectedCue, selectedStriker, selectedPuck, selectedPowerCircle;

    public static int StrikerSelected { get => Prefs.GetInt("StrikerSelected"); set => Prefs.SetInt("StrikerSelected", value); }
    public static int PuckSelected { get => Prefs.GetInt("PuckSelected"); set => Prefs.SetInt("PuckSelected", value); }
    public static int PowerCircleSelected { get => Prefs.GetInt("PowerCircleSelected"); set => Prefs.SetInt("PowerCircleSelected", value); }
    public static int CueSelected { get => Prefs.GetInt("CueSelected"); set => Prefs.SetInt("CueSelected", value); }

    public static int GetParts(int id, ITEM_TYPE itemType) => Prefs.GetInt(PartsKey(id, itemType));

    public static void SetParts(int id, ITEM_TYPE itemType, int parts) => Prefs.SetInt(PartsKey(id, itemType), parts);

    /// <summary>Tests start every case with nothing selected.</summary>
    static ShopData() => Engine.ResetsWithProcess(() => selectedCue = selectedStriker = selectedPuck = selectedPowerCircle = null);

    static string PartsKey(int id, ITEM_TYPE itemType) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", itemType, id);
}
