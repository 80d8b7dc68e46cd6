using Carrom.Game.Match;
using Carrom.Game.Sound;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>
/// A seat's card on the top bar: picture, name, score or puck count, queen marker, timer ring and hearts,
/// and the two chat bubbles. An opponent's card answers the player's chat by chance, and only while it
/// is the player's turn.
/// </summary>
public sealed class PlayerInfoCard : Behaviour
{
    public const string ThanksReply = "Thanks";

    public PLAYER_INDEX playerIndex;
    public PlayerController playerController = null!;
    public SceneObject? scoreHolder, puckHolder, queenHolder, levelHolder;
    public Image? userProfile, timerOverlay, puckImage, queenImage;
    public Label? userName, scoreValue, puckValue, levelValue;
    public LifeHandler? lifeHandler;
    public int currentScore;
    public SceneObject? emojiBg, msgTextBg;
    public Image? emoji;
    public Label? msgText;

    public void Reset()
    {
        queenHolder?.SetActive(false);
        scoreHolder?.SetActive(false);
        puckHolder?.SetActive(false);
        SetText(scoreValue, Points(0));
        if (timerOverlay is not null) timerOverlay.fillAmount = 0f;
        SetText(levelValue, "");
        SetText(userName, "");
        currentScore = 0;
        emojiBg?.SetActive(false);
        msgTextBg?.SetActive(false);
    }

    public void Set()
    {
        var freestyle = LocalStorage.getInstance().carrom_Mode == CARROM_MODE.FREESTYLE;
        scoreHolder?.SetActive(freestyle);
        puckHolder?.SetActive(!freestyle);
        if (freestyle) SetScore();
        else SetPuck();
        var info = playerController.playerInfo;
        SetText(userName, info.pName);
        if (userProfile is not null && info.pSprite is not null) userProfile.sprite = info.pSprite;
    }

    public void SetScore()
    {
        CountPotted();
        currentScore = playerController.ComputeScore();
        playerController.myScore = currentScore;
        SetText(scoreValue, Points(currentScore));
    }

    /// <summary>
    /// The score alone: a seat's points have no fixed ceiling (a freestyle board holds 320 points and one
    /// seat may take most of them), so a total beside it would soon be overrun.
    /// </summary>
    public static string Points(int score) => score.ToString(System.Globalization.CultureInfo.InvariantCulture) + " pts";

    /// <summary>The credited pucks, the queen shown as its marker instead of in the count.</summary>
    public void SetPuck()
    {
        CountPotted();
        queenHolder?.SetActive(playerController.redPotted > 0);
        SetText(puckValue, (playerController.pucksPotted.Count - playerController.redPotted).ToString());
    }

    // The result panels read these counts in both variants.
    void CountPotted()
    {
        var pucks = playerController.pucksPotted;
        playerController.blackPotted = pucks.Count(p => p.ballColor == Ball_Color.BLACK);
        playerController.whitePotted = pucks.Count(p => p.ballColor == Ball_Color.YELLOW);
        playerController.redPotted = pucks.Count(p => p.ballColor == Ball_Color.RED);
    }

    public void ShowEmoji(Sprite emojiSprite)
    {
        if (emoji is null || emojiBg is null) return;
        emoji.sprite = emojiSprite;
        Pop(emojiBg);
    }

    public void ShowTextMsg(string? textValue)
    {
        if (string.IsNullOrEmpty(textValue) || msgText is null || msgTextBg is null) return;
        msgText.text = textValue;
        Pop(msgTextBg);
    }

    // A bubble grows in after a beat, stays a second and shrinks away; a new one does not cut an old one short.
    static void Pop(SceneObject bubble)
    {
        var shape = bubble.transform;
        shape.localScale = System.Numerics.Vector3.Zero;
        bubble.SetActive(true);
        Tween.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f))
            .Append(shape.ScaleTo(1f, 0.2f))
            .AppendInterval(1f)
            .Append(shape.ScaleTo(0f, 0.2f))
            .AppendCallback(() => bubble.SetActive(false));
    }

    public void ThinkEmojiReply(CHAT_TYPE chatType, bool sentByP1)
    {
        if (!PlayersTurn) return;
        if (sentByP1 || chatType == CHAT_TYPE.JUSTSEND)
        {
            if (Rng.Range(0, 100) > Rng.Range(0, 100)) ReplyAfterThinking(ReplyTimerEmoji);
            return;
        }
        switch (chatType)
        {
            case CHAT_TYPE.LATE:
                if (Rng.Range(0, 10) == 9 && Smileys.Length > 0) ShowEmoji(Smileys[0]);
                break;
            case CHAT_TYPE.WELCOME:
                if (Rng.Range(0, 10) >= 8) ReplyAfterThinking(ReplyTimerEmoji);
                break;
        }
    }

    /// <summary>Any emoji of the set but its last.</summary>
    public void ReplyTimerEmoji()
    {
        if (Smileys.Length > 0) ShowEmoji(Smileys[Rng.Range(0, Smileys.Length - 1)]);
    }

    public void ThinkTextReply(CHAT_TYPE chatType, bool sentByP1)
    {
        if (!PlayersTurn) return;
        var a = Rng.Range(40, 100);
        if (Rng.Range(0, 80) < a) ReplyAfterThinking(ReplyTimerText);
    }

    /// <summary>Now and then an emoji instead; otherwise "Thanks" about one time in five, or any phrase but the last.</summary>
    public void ReplyTimerText()
    {
        var a = Rng.Range(40, 100);
        if (Rng.Range(0, 80) >= a)
        {
            ReplyTimerEmoji();
            return;
        }
        var phrases = ChatController.listChats;
        ShowTextMsg(Rng.Range(0, 100) > 80 ? ThanksReply : phrases[Rng.Range(0, phrases.Length - 1)]);
    }

    void ReplyAfterThinking(Action reply) => Invoke(reply, Rng.Range(0.3f, 2.2f));

    static bool PlayersTurn => PlayerManager.Instance?.currentPlayer.playerIndex == PLAYER_INDEX.PLAYER_1;

    static Sprite[] Smileys => ChatController.Instance?.smileyList ?? [];

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
