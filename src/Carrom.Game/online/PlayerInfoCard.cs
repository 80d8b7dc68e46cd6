using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>A seat's card on the top bar: picture, name, score or puck count, queen marker, timer ring and hearts.</summary>
public sealed class PlayerInfoCard : Behaviour
{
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

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
