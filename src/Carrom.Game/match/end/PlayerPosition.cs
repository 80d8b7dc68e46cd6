using System.Globalization;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>One place panel of a result popup: who finished there and what they potted.</summary>
public sealed class PlayerPosition : Behaviour
{
    public PLAYER_INDEX playerIndex;
    public Image profileImage = null!;
    public Label userLevelTxt = null!, userName = null!;
    public SceneObject scoreHolder = null!, pucksHolder = null!;
    public Label scoreCountTxt = null!, whiteCountTxt = null!, blackCountTxt = null!, redCountTxt = null!;

    /// <summary>Shows the seat's name, picture, level, points and pucks.</summary>
    public void Fill(PlayerController seat)
    {
        var info = seat.playerInfo;
        userName.text = info.pName;
        // A seat without a picture of its own wears its seat's avatar, the same one its seat card shows.
        profileImage.sprite = info.pSprite ?? UiArt.Avatar((int)info.pIndex - 1);
        playerIndex = seat.playerIndex;
        userLevelTxt.text = Decimal(info.pUserLevel);
        // Friends at the same screen and the computer have no profile, so no level to show.
        userLevelTxt.transform.parent!.gameObject.SetActive(info.pUserLevel > 0);
        scoreCountTxt.text = Decimal(seat.myScore);
        blackCountTxt.text = Decimal(seat.blackPotted);
        whiteCountTxt.text = Decimal(seat.whitePotted);
        redCountTxt.text = Decimal(seat.redPotted);
        // Points decide freestyle places; in black-and-white the pucks held do.
        var freestyle = LocalStorage.getInstance().carrom_Mode == CARROM_MODE.FREESTYLE;
        scoreHolder.SetActive(freestyle);
        pucksHolder.SetActive(!freestyle);
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shown when this place is tied with a neighbour's and the seat order decided it.</summary>
    public SceneObject? tieNote;

    /// <summary>Shown when this place's player left the match or lost the seat to the reconnect window.</summary>
    public SceneObject? forfeitNote;
}
