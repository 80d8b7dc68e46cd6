using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Ui;

/// <summary>A square drawing box inside a rectangle: icons are drawn on a 100 × 100 grid centred in it.</summary>
public readonly struct IconBox
{
    readonly Vector2 origin;
    readonly float unit;

    public IconBox(Rect r)
    {
        var side = MathF.Min(r.width, r.height);
        unit = side / 100f;
        origin = new Vector2(r.center.X - side / 2f, r.center.Y - side / 2f);
    }

    /// <summary>A point of the 100 × 100 grid.</summary>
    public Vector2 P(float x, float y) => origin + new Vector2(x, y) * unit;

    /// <summary>A length of the grid.</summary>
    public float L(float length) => length * unit;

    public Rect R(float x, float y, float width, float height) => new(origin.X + x * unit, origin.Y + y * unit, width * unit, height * unit);
}
