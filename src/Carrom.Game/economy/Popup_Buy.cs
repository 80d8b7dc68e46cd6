using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// Confirms a coin pack paid with gems. Buy checks the balance again, since it may have changed since
/// the card was tapped, and pays once: the offer is let go as it is paid, so a second press finds none.
/// </summary>
public sealed class Popup_Buy : PopupBase
{
    public ShopItemData? dataSet;
    public SceneObject? costHolder;
    public Image? costIcon, rewardIcon;
    public Label? costTxt, rewardTxt;

    public void SetReward(ShopItemData offer)
    {
        dataSet = offer;
        if (rewardIcon is not null) rewardIcon.sprite = offer.itemSprite;
        if (costIcon is not null) costIcon.sprite = ItemPictures.RewardIcon(offer.costType == CostType.Gem ? ITEM_TYPE.GEMS : ITEM_TYPE.COIN);
        if (costTxt is not null) costTxt.text = offer.cost.ToString();
        if (rewardTxt is not null) rewardTxt.text = offer.reward.ToString();
        costHolder?.SetActive(true);
    }

    public bool IsShown => parent.activeSelf;

    public void Show() => Open();

    public void Click_Buy()
    {
        if (dataSet is not { } offer) return;
        dataSet = null;
        PayCost(offer);
        Close();
    }

    public void Click_Close()
    {
        dataSet = null;
        Close();
    }

    static void PayCost(ShopItemData offer)
    {
        if (!OfferPurchase.Buy(offer)) InAppItem.NoFunds(offer.costType);
    }
}
