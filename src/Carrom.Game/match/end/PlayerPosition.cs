using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>One place panel of the result popup: who finished there and what they potted.</summary>
public sealed class PlayerPosition : Behaviour
{
    public PLAYER_INDEX playerIndex;
    public Image profileImage = null!;
    public Label userLevelTxt = null!, userName = null!;
    public SceneObject scoreHolder = null!, pucksHolder = null!;
    public Label scoreCountTxt = null!, whiteCountTxt = null!, blackCountTxt = null!, redCountTxt = null!;
    /// <summary>Shown when this place is tied with a neighbour's and the seat order decided it.</summary>
    public SceneObject? tieNote;
}
