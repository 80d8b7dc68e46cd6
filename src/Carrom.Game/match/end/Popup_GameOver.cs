/*
 * Pays and shows the result of a match. Show picks a reward, draws and credits its card, opens the
 * popup and grows the place panels in turn. A completed video leads to GrantReward, which credits
 * the same list again and raises timesPaid so the cards read the total. Both exits pass through
 * Leave, which empties the shared lists before loading the next scene.
 */
using Carrom.Game.Art.Ui;
using System.Numerics;
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.Economy;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Match;

/// <summary>
/// The result of a pass-and-play or computer match: the places in finishing order, one reward card paid
/// at once whoever won, a double-reward offer per video, rematch and home.
/// </summary>
public sealed class Popup_GameOver : PlacesPopup
{
    public readonly List<RewardItem> rewards = [];
    public readonly List<ResultRewardCard> rewardsList = [];
    public SceneObject rewardCardTemplate = null!;
    public Transform contentHolder = null!;
    /// <summary>How many times the cards have been paid: once on showing, once more per completed video.</summary>
    public int timesPaid;

    public void Show()
    {
        DecideRewards();
        SetRewardCards();
        Open();
        AnimatePlaces();
    }

    /// <summary>
    /// Adds at most one reward; with no card fetched the list gains nothing, and the later loops
    /// have nothing to draw or credit.
    /// </summary>
    public void DecideRewards()
    {
        if (AssetsManager.Instance?.FetchRewardCard() is { } card) rewards.Add(card.Payable());
    }

    public void SetRewardCards()
    {
        foreach (var reward in rewards)
        {
            var view = Instantiate(rewardCardTemplate, contentHolder);
            view.SetActive(true);
            var card = view.GetComponent<ResultRewardCard>()!;
            card.Set(reward);
            RewardPayout.Credit(reward, withSound: true);
            rewardsList.Add(card);
        }
        timesPaid = 1;
    }

    // The panels grow one after another, each with the popup chime.
    void AnimatePlaces()
    {
        var sequence = Tween.Sequence();
        for (var k = 0; k < animatorSequence.Count; k++)
        {
            var panel = animatorSequence[k].transform;
            // Read before the panel is zeroed, because it is the size to grow back to.
            var scale = panel.localScale.X;
            animatorSequence[k].SetActive(true);
            panel.localScale = Vector3.Zero;
            // Each panel takes longer than the one before: 0.05, 0.15, then 0.25 seconds.
            sequence.Append(panel.ScaleTo(scale, (k + 0.5f) * 0.1f))
                .AppendCallback(() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.2f));
        }
    }

    public void GrantReward()
    {
        foreach (var reward in rewards) RewardPayout.Credit(reward, withSound: false);
        timesPaid++;
        foreach (var card in rewardsList)
        {
            // A card worth 50 reads 100 after the first video and 150 after the second, in step
            // with the credits made.
            card.Set(card.dataSet!, timesPaid);
            card.FlyIcons();
        }
    }

    public void Click_DoubleReward() => AdsController.ShowRewarded(status =>
    {
        if (status != AD_STATUS.COMPLETED) return;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.4f);
        GrantReward();
    });

    public void Click_ReMatch() => Leave(InfoMaster.Instance!.scene_game);

    public void Click_Home() => Leave(InfoMaster.Instance!.scene_home);

    void Leave(string scene)
    {
        ResetUI();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        AppController.Instance?.LoadScene(scene, false);
        Close();
    }

    /// <summary>
    /// Must run before the next Show, which appends to rewards and pays the whole list: an entry
    /// left over would be credited again.
    /// </summary>
    public void ResetUI()
    {
        HidePlaces();
        foreach (var card in rewardsList) Destroy(card.gameObject);
        rewards.Clear();
        rewardsList.Clear();
        animatorSequence.Clear();
        timesPaid = 0;
    }
}
