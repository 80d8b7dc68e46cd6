using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>One layer of a table's pictures: the base, the frame or the pockets.</summary>
public sealed class VisualHandler : Behaviour
{
    public VISUAL_TYPE visualType;
    public readonly List<WorldDrawable> _baseList = new();

    /// <summary>Puts every picture of the frame layer at one sorting order, so the frame draws over the base.</summary>
    public void SetOrderInLayer(int order)
    {
        if (visualType != VISUAL_TYPE.BOUNDARY) return;
        _baseList.Clear();
        gameObject.GetComponentsInChildren(_baseList, includeInactive: true);
        foreach (var drawable in _baseList) drawable.sortingOrder = order;
    }
}
