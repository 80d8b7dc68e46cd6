using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Preferences;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>Pays for and hands over a currency offer; the wallet's two sides change in one write.</summary>
public static class OfferPurchase
{
    public static int Balance(CostType costType) => costType == CostType.Gem ? StatsData.Gems : costType == CostType.Coin ? StatsData.Coins : 0;

    /// <summary>Takes the price and gives the reward together; false, with nothing paid, when the balance falls short.</summary>
    public static bool Buy(ShopItemData offer)
    {
        if (Balance(offer.costType) < offer.cost) return false;
        Prefs.WriteGroup(() =>
        {
            if (offer.costType == CostType.Gem) StatsData.Gems -= offer.cost;
            else StatsData.Coins -= offer.cost;
            Credit(offer);
        });
        Announce(offer);
        return true;
    }

    /// <summary>An offer that cost a video.</summary>
    public static void Grant(ShopItemData offer)
    {
        Credit(offer);
        Announce(offer);
    }

    static void Credit(ShopItemData offer)
    {
        switch (offer.rewardType)
        {
            case ITEM_TYPE.POWERAIM: StatsData.PowerAim = WalletSum.Add(StatsData.PowerAim, offer.reward); break;
            case ITEM_TYPE.GEMS: StatsData.Gems = WalletSum.Add(StatsData.Gems, offer.reward); break;
            default: StatsData.Coins = WalletSum.Add(StatsData.Coins, offer.reward); break;
        }
    }

    static void Announce(ShopItemData offer)
    {
        var (name, sound) = offer.rewardType switch
        {
            ITEM_TYPE.POWERAIM => ("Power Aim", UI_EFFECTS.PowerAimEqipped),
            ITEM_TYPE.GEMS => ("Gems", UI_EFFECTS.GemsEarned),
            _ => ("Coins", UI_EFFECTS.CoinsEarned),
        };
        LoadingManager.Instance?.SetToast($"You got {Utility.ChangeThousandsSeparator(offer.reward)} {name}!", 1.5f);
        if (ShopManager.Instance is { } shop) RewardShower.Fly((RectTransform)shop.transform, offer.rewardType);
        AudioManager.Instance?.PlayEffect(sound, 0.5f);
    }
}
