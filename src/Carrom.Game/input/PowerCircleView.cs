using Carrom.Game.Art.Board;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>One look of a seat's power circle, in the design the player has selected in the shop.</summary>
public sealed class PowerCircleView : WorldDrawable
{
    public PowerCircleLook look;
    public float radius = 1f;
    public Color tint = PowerCircleArt.ValidTint;

    PowerCircleDesign design = PowerCircleCatalog.Get(0);

    protected override void OnEnable()
    {
        base.OnEnable();
        var id = ShopData.PowerCircleSelected;
        design = PowerCircleCatalog.Get(id >= 0 && id < PowerCircleCatalog.Count ? id : 0);
    }

    protected override void Paint(IPainter painter) => PowerCircleArt.Paint(painter, design, look, radius, tint, Time.time);
}
