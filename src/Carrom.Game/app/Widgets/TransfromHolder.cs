using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>A ring of anchor points: after the last comes the first again.</summary>
public sealed class TransfromHolder : Behaviour
{
    public List<Transform> transformList = [];

    public int IncrementPosIndex(int currIndex) => currIndex + 1 < transformList.Count ? currIndex + 1 : 0;
}
