using Carrom.Game.Art.Board;
using Carrom.Game.Board;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Input;

/// <summary>Chevrons ahead of the resting striker along its aim, scrolled by the arrow's <see cref="AimFlow"/>, and a faint line on from them.</summary>
public sealed class AimArrowLook : WorldDrawable
{
    public AimFlow flow = null!;
    public StrikerController striker = null!;

    protected override void Paint(IPainter painter)
    {
        if (!striker.isStrikerRested) return;
        ShotControlsArt.AimArrow(painter, -flow.curY);
        // The guide draws its own line when it is on.
        if (!StatsData.PowerAimActive) ShotControlsArt.AimLine(painter);
    }
}
