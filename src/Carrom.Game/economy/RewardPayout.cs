using Carrom.Game.Sound;
using Carrom.Game.Profile;

namespace Carrom.Game.Economy;

/// <summary>Adds a reward card's value to the wallet or item counter its type names.</summary>
public static class RewardPayout
{
    /// <summary>Returns whether the card was of a kind that pays; other kinds only show their value.</summary>
    public static bool Credit(RewardItem card, bool withSound)
    {
        UI_EFFECTS sound;
        switch (card.itemType)
        {
            case ITEM_TYPE.COIN: StatsData.Coins = WalletSum.Add(StatsData.Coins, card.itemValue); sound = UI_EFFECTS.CoinsEarned; break;
            case ITEM_TYPE.GEMS: StatsData.Gems = WalletSum.Add(StatsData.Gems, card.itemValue); sound = UI_EFFECTS.GemsEarned; break;
            case ITEM_TYPE.POWERAIM: StatsData.PowerAim = WalletSum.Add(StatsData.PowerAim, card.itemValue); sound = UI_EFFECTS.PowerAimEqipped; break;
            case ITEM_TYPE.FREEHAND: StatsData.FreeHand = WalletSum.Add(StatsData.FreeHand, card.itemValue); sound = UI_EFFECTS.ItemAcquired; break;
            case ITEM_TYPE.PICKEYHAND: StatsData.PickeyHand = WalletSum.Add(StatsData.PickeyHand, card.itemValue); sound = UI_EFFECTS.ItemAcquired; break;
            default: return false;
        }
        if (withSound) AudioManager.Instance?.PlayEffect(sound, 0.4f);
        return true;
    }
}
