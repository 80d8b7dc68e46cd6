using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>The showcase's buy panel: for a locked item its price, the buy and video-part buttons and where its parts drop.</summary>
public sealed class UnlockInfo : Behaviour
{
    public Label freeText = null!;
    public SceneObject buyBtn = null!, partsBtn = null!, costHolder = null!, gemsHolder = null!, coinsHolder = null!;
    public Label costValue = null!;

    public void SetUnlockInfo(AssetItemData item)
    {
        costHolder.SetActive(false);
        gemsHolder.SetActive(false);
        coinsHolder.SetActive(false);
        costValue.text = "";
        var isLocked = item.itemStatus == ITEM_STATUS.LOCKED;
        buyBtn.SetActive(isLocked && item.costType is CostType.Coin or CostType.Gem);
        partsBtn.SetActive(isLocked);
        freeText.text = isLocked ? UnlockHint(item) : "";
        if (!isLocked || item.costType is not (CostType.Coin or CostType.Gem)) return;
        costHolder.SetActive(true);
        (item.costType == CostType.Gem ? gemsHolder : coinsHolder).SetActive(true);
        costValue.text = item.cost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Where the item's parts are found, as in "play HARD to Unlock".</summary>
    public static string UnlockHint(AssetItemData item) => $"play {item.unlockLevel} to Unlock";

    public void Click_Buy() => ShopManager.Instance?.BuyCue();

    public void Click_Parts() => ShopManager.Instance?.GetParts();
}
