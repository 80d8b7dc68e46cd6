using System.Globalization;
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.App.Transitions;
using Carrom.Game.Match;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>
/// The result of an online match: the seats grow in one after another in finishing order, the prize pile
/// appears and its coins fly to the winner, then the win or the loss is announced. The prize was paid
/// when the match ended; this screen only shows it moving.
/// </summary>
public sealed class Popup_GameOverOnline : PlacesPopup
{
    public const string PlayersLeft = "Player(s) Left!", WonToast = "{0}, won {1} coins!";
    public const int PrizeCoins = 50;

    public SceneObject coinFlyer = null!;
    public RectTransform rewardPile = null!;
    public Label rewardPileText = null!;
    public Image roomImg = null!;
    public SceneObject youWon = null!, youLost = null!;
    /// <summary>Rains confetti each time it is shown.</summary>
    public SceneObject fx_Confetti = null!;

    /// <summary>The running reveal, for whoever needs to know when it ends.</summary>
    public Sequence? reveal;

    static RoomInfo? Room => LocalStorage.getInstance().roomSelected as RoomInfo;

    public void Show()
    {
        youWon.SetActive(false);
        youLost.SetActive(false);
        HidePlaces();
        rewardPile.localScale = Vector3.Zero;
        rewardPileText.text = (Room?.roomPrize ?? 0).ToString(CultureInfo.InvariantCulture);
        if (Room?.Picture is { } picture) roomImg.sprite = picture;
        Open();
        var sequence = Tween.Sequence();
        for (var k = 0; k < animatorSequence.Count; k++)
        {
            var card = animatorSequence[k].transform;
            var scale = card.localScale.X;
            animatorSequence[k].SetActive(true);
            card.localScale = Vector3.Zero;
            sequence.Append(card.ScaleTo(scale, (k + 0.5f) * 0.2f))
                .AppendCallback(() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.2f))
                .AppendInterval(0.3f);
        }
        sequence.Append(rewardPile.ScaleTo(1f, 0.3f))
            .AppendCallback(startCoinFly)
            .AppendInterval(1f)
            .AppendCallback(ShowResult)
            .Append(rewardPile.ScaleTo(0f, 0.2f));
        reveal = sequence;
    }

    public void startCoinFly()
    {
        FlyingCoins.Launch(coinFlyer, (RectTransform)parent.transform, rewardPile, (RectTransform)first.transform, PrizeCoins, COIN_FLYER_TYPE.COLLECTING_REWARD);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.CoinsCollected, 1f);
    }

    void ShowResult()
    {
        if (first.playerIndex != PLAYER_INDEX.PLAYER_1)
        {
            youLost.SetActive(true);
            return;
        }
        var prize = (Room?.roomPrize ?? 0).ToString(CultureInfo.InvariantCulture);
        LoadingManager.Instance?.SetToast(string.Format(CultureInfo.InvariantCulture, WonToast, first.userName.text, prize), 4f);
        youWon.SetActive(true);
        fx_Confetti.SetActive(true);
    }

    /// <summary>The others have gone: a rematch never starts.</summary>
    public void Click_ReMatch() => LoadingManager.Instance?.SetToast(PlayersLeft, 1.5f);

    public void Click_Home()
    {
        ResetUI();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_home, false);
        Close();
    }

    public void ResetUI()
    {
        HidePlaces();
        animatorSequence.Clear();
    }
}
