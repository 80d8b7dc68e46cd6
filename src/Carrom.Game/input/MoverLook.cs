/*
 * Draws a round knob through the shot-control art, reading its radius afresh on each paint.
 */
using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Input;

/// <summary>The baseline mover's handle.</summary>
public sealed class MoverLook : WorldDrawable
{
    public float radius = 0.42f;

    protected override void Paint(IPainter painter) => ShotControlsArt.MoverKnob(painter, radius);
}
