/*
 * Binds one ShopItemData to a card and routes its tap by cost type. SetAssetItem fills the views
 * from dataSet, so dataSet must be assigned first. ClickAction then opens Popup_Buy for coin or
 * gem prices, which pays through OfferPurchase.Buy, or shows a video that leads to GrantAdReward.
 */
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>One currency offer card: what it gives, and either a price to confirm or a video to watch.</summary>
public sealed class InAppItem : Behaviour
{
    public ShopItemData dataSet = null!;
    public Image? itemRewardVisual, itemCostVisual;
    public Label? itemReward, itemCost;
    public SceneObject? adBtn, buyBtn;
    public Popup_Buy? popupBuy;

    public void SetAssetItem()
    {
        if (itemRewardVisual is not null) itemRewardVisual.sprite = dataSet.itemSprite;
        if (itemCost is not null) itemCost.text = dataSet.cost.ToString();
        if (itemReward is not null) itemReward.text = dataSet.reward.ToString();
        buyBtn?.SetActive(dataSet.costType is CostType.Coin or CostType.Gem);
        adBtn?.SetActive(dataSet.costType == CostType.Ads);
        // Every cost type except Gem gets the coin picture, video offers included.
        if (itemCostVisual is not null) itemCostVisual.sprite = ItemPictures.RewardIcon(dataSet.costType == CostType.Gem ? ITEM_TYPE.GEMS : ITEM_TYPE.COIN);
    }

    public void ClickAction()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        switch (dataSet.costType)
        {
            // This guarded case must precede the unguarded one. At cost 25, a balance of 24 ends
            // in the toast, while 25 opens the popup.
            case CostType.Coin or CostType.Gem when OfferPurchase.Balance(dataSet.costType) < dataSet.cost: NoFunds(dataSet.costType); break;
            case CostType.Coin or CostType.Gem:
                popupBuy?.SetReward(dataSet);
                popupBuy?.Show();
                break;
            case CostType.Ads:
                AdsController.ShowRewarded(status =>
                {
                    // Other statuses pay nothing; a completed video pays half a second later.
                    if (status == AD_STATUS.COMPLETED) Invoke(GrantAdReward, 0.5f);
                });
                break;
        }
    }

    public void GrantAdReward()
    {
        // Drops any grant still queued, so a direct call is not followed by a delayed second one.
        CancelInvoke(GrantAdReward);
        OfferPurchase.Grant(dataSet);
    }

    public static void NoFunds(CostType costType)
    {
        LoadingManager.Instance?.SetToast(string.Format("Not Enough {0}..", costType), 1.5f);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.6f);
    }
}
