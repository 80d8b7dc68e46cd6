using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Rendering;

/// <summary>
/// A picture on the board that follows its object. <see cref="Paint"/> draws in the object's own plane
/// space: world units, centred on the object, turned with its yaw and scaled by its x scale.
/// </summary>
public abstract class WorldDrawable : Behaviour, IDrawable
{
    public int sortingOrder { get; set; }

    /// <summary>False keeps the object but hides the picture, as a disabled renderer would.</summary>
    public bool visible = true;

    protected override void OnEnable() => WorldRenderer.Add(this);
    protected override void OnDisable() => WorldRenderer.Remove(this);

    public void Draw(IPainter painter)
    {
        if (!visible) return;
        var t = transform;
        var place = Matrix3x2.CreateScale(t.lossyScale.X)
                    * Matrix3x2.CreateRotation(t.eulerAngles.Y * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(WorldCamera.ToPlane(t.position));
        painter.PushTransform(place);
        try { Paint(painter); }
        finally { painter.PopTransform(); }
    }

    protected abstract void Paint(IPainter painter);
}
