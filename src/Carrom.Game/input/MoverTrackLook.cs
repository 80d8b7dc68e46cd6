using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Input;

/// <summary>The groove of a seat's baseline mover; shown only while its handle is.</summary>
public sealed class MoverTrackLook : WorldDrawable
{
    public HitterMover mover = null!;

    protected override void Paint(IPainter painter)
    {
        if (mover.gameObject.activeSelf) ShotControlsArt.MoverTrack(painter, mover.maxValue);
    }
}
