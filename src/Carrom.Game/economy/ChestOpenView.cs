/*
 * Runs the opening of one chest as a chain of tweens and taps. decideRewardForCard clears the last
 * run, picks a card count and drops the chest; each tap then goes through tapOpenChest and
 * SetupRewardCard, which either adds and animates a card or ends the run with EndRewardAnimation.
 * rewardsCardCounter holds the draws still to come, and rewardsList holds the cards shown, which
 * also serves the duplicate check and the final layout. The tap target is switched off while a
 * card flies and comes back on in CardShown. chestConfigs must be set before decideRewardForCard
 * is called.
 */
using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// The full-screen chest: it drops in, each tap flies one card out of it and pays it, and after the last
/// card every card is laid out together with a continue button.
/// </summary>
public sealed class ChestOpenView : Behaviour
{
    public RectTransform chestBox = null!, cardsLeftPrarent = null!, dropStartPoint = null!, dropEndPoint = null!;
    public RectTransform topStartPoint = null!, topEndPoint = null!, soruce = null!, center = null!, center_Ext = null!;
    public RectTransform rewardCardStack = null!, cardsHolder = null!;
    public Label cardsLeftTxt = null!;
    public Image blurry = null!, chestTopVisual = null!, chestBottomVisual = null!, chestBottomVoidFill = null!;
    public Button chestClickArea = null!;
    public ChestConfigs? chestConfigs;
    public SceneObject rewardCardTemplate = null!, tapText = null!, continueButton = null!;
    public readonly List<RewardCard> rewardsList = [];
    public int rewardsCardCounter;
    /// <summary>The chest's gentle bob while it waits for a tap.</summary>
    Tween? chestIdle;

    public void decideRewardForCard()
    {
        resetView();
        // The upper bound is not included, so a chest starts with 2 to 5 draws; repeats can leave
        // fewer cards than that.
        rewardsCardCounter = Rng.Range(2, 6);
        chestBottomVisual.sprite = new Sprite(chestConfigs!.chestBottom);
        chestTopVisual.sprite = new Sprite(chestConfigs.chestTop);
        blurry.sprite = new Sprite(chestConfigs.blurry);
        DropChest();
    }

    public void resetView()
    {
        continueButton.SetActive(false);
        // The card objects must be destroyed before the list is cleared, since the list is how
        // this view finds them. A card left in it would also count as a duplicate in the next
        // chest.
        foreach (var card in rewardsList) Destroy(card.gameObject);
        rewardsList.Clear();
        rewardCardStack.gameObject.SetActive(false);
        chestBox.gameObject.SetActive(true);
        chestClickArea.interactable = true;
        tapText.SetActive(true);
        chestTopVisual.gameObject.SetActive(true);
        chestBottomVisual.gameObject.SetActive(true);
        chestBottomVoidFill.gameObject.SetActive(false);
        PlaceLid(topStartPoint);
        cardsLeftPrarent.gameObject.SetActive(false);
    }

    public void DropChest()
    {
        chestBox.anchoredPosition = dropStartPoint.anchoredPosition;
        blurry.gameObject.SetActive(true);
        // The chest lands after about one second: 0.5 of waiting and 0.5 of falling. The counter
        // appears as the fall starts.
        Tween.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                AudioManager.Instance?.PlayEffect(UI_EFFECTS.Whoosh, 0.5f);
                cardsLeftPrarent.gameObject.SetActive(true);
                cardsLeftTxt.text = rewardsCardCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
            })
            .Append(chestBox.MoveAnchored(dropEndPoint.anchoredPosition, 0.5f).SetEase(Ease.InOutBack))
            .AppendCallback(Landed);
    }

    void Landed()
    {
        blurry.gameObject.SetActive(false);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.5f);
        StartIdle();
        chestBottomVoidFill.gameObject.SetActive(true);
    }

    /// <summary>The chest's tap target.</summary>
    public void tapOpenChest()
    {
        // Switched off before the draw so that a second tap cannot start another card during the
        // flight, which takes roughly a second. CardShown turns it back on.
        chestClickArea.interactable = false;
        SetupRewardCard();
    }

    public void SetupRewardCard()
    {
        // Loops only to skip duplicates: each one uses up a draw without showing a card. With 3
        // draws left, one repeat followed by a new card brings the counter to 2 here and to 1 in
        // CardShown, so the label goes from 3 straight to 1.
        while (true)
        {
            // Cards already shown are shrunk, not destroyed, because EndRewardAnimation grows them
            // again for the layout.
            foreach (var card in rewardsList)
            {
                card.extInfo.SetActive(false);
                card.transform.ScaleTo(0f, 0.2f);
            }
            // The counter reaches zero in CardShown, which leaves the chest tappable, so it takes
            // one more tap to get here after the last card. A duplicate on the last draw gets here
            // within the same tap.
            if (rewardsCardCounter < 1)
            {
                EndRewardAnimation();
                return;
            }
            // A chest whose cards cannot be drawn still finishes, so the player is never stuck on it.
            if (AssetsManager.Instance?.FetchRewardCard(chestConfigs) is not { } reward)
            {
                rewardsCardCounter = 0;
                EndRewardAnimation();
                return;
            }
            if (IsDuplicate(reward))
            {
                rewardsCardCounter -= 1;
                continue;
            }
            AddCard(reward);
            return;
        }
    }

    /// <summary>A chest never shows two coin, gem or power-aim cards, nor two cards of one shop item.</summary>
    bool IsDuplicate(RewardItem reward) => rewardsList.Any(card => card.dataSet!.itemType == reward.itemType &&
        (reward.itemType is ITEM_TYPE.COIN or ITEM_TYPE.GEMS or ITEM_TYPE.POWERAIM || card.dataSet.itemId == reward.itemId));

    void AddCard(RewardItem reward)
    {
        // The template is inactive, so the copy has to be switched on. Fill comes before
        // animateRewardCard, which reads the card's dataSet and asset_dataSet.
        var view = Instantiate(rewardCardTemplate, cardsHolder);
        view.SetActive(true);
        var card = view.GetComponent<RewardCard>()!;
        card.Fill(reward);
        var element = (RectTransform)view.transform;
        element.anchoredPosition = chestBox.anchoredPosition;
        element.localScale = Vector3.Zero;
        animateRewardCard(card);
        rewardsList.Add(card);
    }

    public void animateRewardCard(RewardCard card)
    {
        StopIdle();
        var element = (RectTransform)card.transform;
        // Remembered before anything moves, so the chest returns to exactly this height after its
        // dip of 10.
        var rest = chestBox.anchoredPosition;
        var sequence = Tween.Sequence();
        // The lid is still open from the card before, so it is shut first. On the first card it is
        // already shut and these steps show no movement.
        LidTo(sequence.Append, topStartPoint);
        sequence.Append(chestBox.MoveAnchoredY(rest.Y - 10f, 0.1f))
            .AppendCallback(() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.5f))
            .Append(chestBox.MoveAnchoredY(rest.Y, 0.1f));
        // Joined to the upward move, so the lid flies open as the chest springs back.
        LidTo(sequence.Join, topEndPoint);
        sequence.Append(element.ScaleTo(0.2f, 0.1f).SetEase(Ease.OutFlash))
            .Join(element.MoveAnchored(soruce.anchoredPosition, 0.1f).SetEase(Ease.OutCubic))
            .Append(element.ScaleTo(0.8f, 0.2f).SetEase(Ease.OutFlash))
            .Join(element.MoveAnchored(center.anchoredPosition, 0.2f).SetEase(Ease.OutCubic))
            .AppendCallback(() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.5f))
            .AppendInterval(0.2f)
            .Append(element.ScaleTo(1f, 0.15f));
        // Cards that give parts show their bubble and move on to center_Ext, which adds 0.2
        // seconds before CardShown.
        if (card.dataSet!.GivesParts && card.asset_dataSet is not null)
            sequence.AppendCallback(() => card.extInfo.SetActive(true))
                .Append(element.MoveAnchored(center_Ext.anchoredPosition, 0.2f).SetEase(Ease.OutCubic));
        sequence.AppendCallback(CardShown);
    }

    void CardShown()
    {
        // The draw is counted only now, when the card has been shown, so the label changes at the
        // end of the flight.
        rewardsCardCounter -= 1;
        cardsLeftTxt.text = rewardsCardCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewardsCardCounter <= 0) cardsLeftPrarent.gameObject.SetActive(false);
        chestClickArea.interactable = true;
        StartIdle();
    }

    public void EndRewardAnimation()
    {
        cardsLeftPrarent.gameObject.SetActive(false);
        StopIdle();
        tapText.SetActive(false);
        chestClickArea.interactable = false;
        // The 0.3 second wait outlasts the 0.2 second shrink started in SetupRewardCard, so the
        // two scalings of a card do not compete.
        var sequence = Tween.Sequence().AppendInterval(0.3f).AppendCallback(() =>
        {
            rewardCardStack.gameObject.SetActive(true);
            rewardCardStack.sizeDelta = StackSize(rewardsList.Count);
            rewardCardStack.localScale = Vector3.Zero;
            rewardCardStack.ScaleTo(1f, 0.2f);
            for (var k = 0; k < rewardsList.Count; k++)
            {
                var element = (RectTransform)rewardsList[k].transform;
                // All cards set off together but take 0.2 seconds longer each, so they settle in
                // order: the first after 0.2, the fifth after 1 second.
                element.MoveAnchored(StackSlot(k, rewardsList.Count), (k + 1) * 0.2f);
                element.ScaleTo(1f, (k + 1) * 0.2f);
            }
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.Whoosh, 0.5f);
        });
        sequence.Join(chestBox.MoveAnchored(center.anchoredPosition + ChestRestOffset, 0.5f))
            .AppendCallback(() => continueButton.SetActive(true));
    }

    /// <summary>Where the chest rests below the laid-out cards, clear of the continue button.</summary>
    static readonly Vector2 ChestRestOffset = new(0f, -780f);
    /// <summary>
    /// A slot is 20 larger each way than the 280 by 360 card, which leaves the gap between
    /// neighbours.
    /// </summary>
    const float SlotWidth = 300f, SlotHeight = 380f;

    /// <summary>The panel behind the laid-out cards fits their rows.</summary>
    static Vector2 StackSize(int count) =>
        new(Math.Clamp(count, 1, 3) * SlotWidth + 60f, (count > 3 ? 2 : 1) * SlotHeight + 60f);

    /// <summary>Up to three cards on the top row, the rest centred below it.</summary>
    public Vector2 StackSlot(int index, int count)
    {
        // With five cards, index 4 falls in the lower row of two as column 1: x is (1 - 0.5) * 300
        // = 150 and y is 190 - 380 = -190, both from the panel's centre. The lower row is not
        // split further, so the layout suits counts up to six; a chest gives at most five.
        var topRow = Math.Min(count, 3);
        var row = index < topRow ? 0 : 1;
        var inRow = row == 0 ? topRow : count - topRow;
        var column = row == 0 ? index : index - topRow;
        var x = (column - (inRow - 1) / 2f) * SlotWidth;
        return rewardCardStack.anchoredPosition + new Vector2(x, (count > 3 ? SlotHeight / 2f : 0f) - row * SlotHeight);
    }

    void PlaceLid(RectTransform point)
    {
        var lid = chestTopVisual.rectTransform;
        lid.anchoredPosition = point.anchoredPosition;
        lid.localRotation = point.localRotation;
    }

    /// <summary>
    /// The caller passes Append or Join, so the same move and turn can run one after the other or
    /// alongside the step before.
    /// </summary>
    void LidTo(Func<Tween, Sequence> place, RectTransform point)
    {
        var lid = chestTopVisual.rectTransform;
        place(lid.MoveAnchored(point.anchoredPosition, 0.1f));
        place(lid.LocalRotateTo(point.localEulerAngles, 0.1f));
    }

    void StartIdle()
    {
        StopIdle();
        // Loops without end, so the tween is kept in chestIdle for StopIdle to kill.
        chestIdle = chestBox.ScaleTo(1.04f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    void StopIdle()
    {
        chestIdle?.Kill();
        chestIdle = null;
        // The bob can be cut off anywhere between 1 and 1.04, so the size is put back by hand.
        chestBox.localScale = Vector3.One;
    }
}
