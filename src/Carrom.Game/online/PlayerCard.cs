using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>One seat on the matching screen: face, name, crown and the fee the seat pays.</summary>
public sealed class PlayerCard : Behaviour
{
    public Image playerImage = null!;
    public SceneObject crownObject = null!;
    public Label playerName = null!, feePaid = null!;
    public SceneObject feeIcon = null!;

    public void Show(PlayerInfo seat)
    {
        if (seat.pSprite is not null) playerImage.sprite = seat.pSprite;
        playerName.text = seat.pName;
    }
}
