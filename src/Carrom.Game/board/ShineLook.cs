using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>The glint on a polished body toward the light, sized for a unit disc.</summary>
public sealed class ShineLook : WorldDrawable
{
    protected override void Paint(IPainter painter) => ShineArt.Paint(painter, DiscBody.UnitRadius);
}
