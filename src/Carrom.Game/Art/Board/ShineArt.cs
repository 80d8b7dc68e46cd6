using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The specular glint that sits on a polished body, toward the light: a soft sheen and a small sharp spark.</summary>
public static class ShineArt
{
    public static void Paint(IPainter p, float radius, float strength = 1f)
    {
        var at = Light.Toward * radius * 0.45f;
        p.PushTransform(Matrix3x2.CreateRotation(MathF.PI / 4f, at));
        p.PushTransform(Matrix3x2.CreateScale(1f, 0.55f, at));
        p.FillRadialGradient(at, radius * 0.42f, Color.White.WithAlpha(0.45f * strength), Color.White.WithAlpha(0f));
        p.PopTransform();
        p.PopTransform();
        p.FillRadialGradient(at, radius * 0.12f, Color.White.WithAlpha(0.9f * strength), Color.White.WithAlpha(0f));
    }
}
