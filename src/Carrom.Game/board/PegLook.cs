using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>One peg of an obstacle table, with the shadow it throws.</summary>
public sealed class PegLook : WorldDrawable
{
    public ObstacleLook look;
    public float radius = 0.3f;

    protected override void Paint(IPainter painter) => ObstacleArt.Paint(painter, look, radius);
}
