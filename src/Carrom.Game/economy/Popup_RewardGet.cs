using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// Shows the cards just won (a level chest, a spin of the wheel, a shop reward) and pays them as they
/// are shown; a chest card's "CLAIM!" opens its chest when the popup is confirmed.
/// </summary>
public sealed class Popup_RewardGet : PopupBase
{
    public const string Claim = "CLAIM!";

    /// <summary>Reopens the spin wheel after one of its rewards; the wheel sets it.</summary>
    public static Action? ReopenSpinWheel;

    static Popup_RewardGet() => Engine.ResetsWithProcess(() => ReopenSpinWheel = null);

    public ITEM_FROM itemFrom;
    public RectTransform contentHolder = null!;
    public SceneObject rewardCardTemplate = null!, noCard = null!;
    public readonly List<RewardCard> rewardsList = [];

    public void SetReward(RewardItem reward)
    {
        var card = NewCard();
        if (reward.itemType == ITEM_TYPE.CHEST) ShowChest(card, reward);
        else card.Fill(reward);
    }

    /// <summary>A shop offer: the shop pays it, the card only shows it.</summary>
    public void SetReward(ShopItemData offer)
    {
        var card = NewCard();
        card.bgVisual.sprite = new Sprite(RewardCardArt.BackgroundFor(offer.rewardType));
        card.displayItem.sprite = offer.itemSprite;
        card.SetValue("+" + offer.reward.ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
    }

    static void ShowChest(RewardCard card, RewardItem reward)
    {
        card.dataSet = reward;
        card.bgVisual.sprite = new Sprite(reward.rewardBg ?? RewardCardArt.OtherBg);
        card.displayItem.sprite = new Sprite(reward.itemVisual ?? ChestArt.IconName(CHEST_TYPE.ONE));
        card.SetValue(Claim);
    }

    RewardCard NewCard()
    {
        var view = Instantiate(rewardCardTemplate, contentHolder);
        view.SetActive(true);
        var card = view.GetComponent<RewardCard>()!;
        rewardsList.Add(card);
        return card;
    }

    public void Show(ITEM_FROM from)
    {
        noCard.SetActive(rewardsList.Count == 0);
        itemFrom = from;
        Open();
    }

    public void Click_Okay()
    {
        foreach (var card in rewardsList.Where(c => c.dataSet?.itemType == ITEM_TYPE.CHEST))
            ChestsManager.Instance?.OpenChest(card.dataSet!.levelType);
        foreach (var card in rewardsList) Destroy(card.gameObject);
        rewardsList.Clear();
        Close();
        if (itemFrom == ITEM_FROM.SPIN_WHEEL) ReopenSpinWheel?.Invoke();
    }
}
