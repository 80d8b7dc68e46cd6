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

    // The shop cards shown as selected, recorded by the shop when it marks its cards; never stored.
    public static AssetItem? selectedCue, selectedStriker, selectedPuck, selectedPowerCircle;

    /// <summary>The stored selection of a kind of item; kinds without a selection read 0.</summary>
    public static int SelectedId(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.STRIKER => StrikerSelected,
        ITEM_TYPE.PUCKS => PuckSelected,
        ITEM_TYPE.POWERCIRCLE => PowerCircleSelected,
        ITEM_TYPE.CUE => CueSelected,
        _ => 0,
    };

    public static void Select(ITEM_TYPE type, int id)
    {
        switch (type)
        {
            case ITEM_TYPE.STRIKER: StrikerSelected = id; break;
            case ITEM_TYPE.PUCKS: PuckSelected = id; break;
            case ITEM_TYPE.POWERCIRCLE: PowerCircleSelected = id; break;
            case ITEM_TYPE.CUE: CueSelected = id; break;
        }
    }

    /// <summary>Records the card shown as selected for its kind.</summary>
    public static void RecordSelected(AssetItem card)
    {
        switch (card.dataSet.itemType)
        {
            case ITEM_TYPE.STRIKER: selectedStriker = card; break;
            case ITEM_TYPE.PUCKS: selectedPuck = card; break;
            case ITEM_TYPE.POWERCIRCLE: selectedPowerCircle = card; break;
            case ITEM_TYPE.CUE: selectedCue = card; break;
        }
    }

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
