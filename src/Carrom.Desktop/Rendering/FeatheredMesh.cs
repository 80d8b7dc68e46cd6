using System.Numerics;
using Carrom.Platform.Rendering;
using Raylib_cs;
using Color = Carrom.Platform.Rendering.Color;
using DeviceColor = Raylib_cs.Color;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// Turns shape outlines into rlgl triangles with a one-pixel feathered rim: the fill stops half a pixel
/// inside the true edge and fades to clear half a pixel outside it. That gives smooth edges without
/// MSAA, which render targets and some displays do not have.
/// </summary>
public sealed class FeatheredMesh
{
    /// <summary>Device pixels the rim reaches to each side of the true edge.</summary>
    const float HalfFeather = 0.5f;

    /// <summary>Sharp corners would push the rim out into long spikes; this caps the stretch.</summary>
    const float MinMiterCosine = 0.25f;

    Vector2[] _points = new Vector2[512];
    Vector2[] _offsets = new Vector2[512];
    DeviceColor[] _colors = new DeviceColor[512];

    /// <summary>A region bounded by <paramref name="loop"/> that every edge point can see from <paramref name="center"/>.</summary>
    public void Fill(ReadOnlySpan<Vector2> loop, Vector2 center, in Shading shading, PainterState state)
    {
        int n = OpenLength(loop);
        if (n < 3) return;
        Reserve(n);
        for (int i = 0; i < n; i++)
        {
            _points[i] = Vector2.Transform(loop[i], state.transform);
            _colors[i] = ToDevice(state.Apply(shading.At(loop[i])));
        }
        Offsets(0, n, Winding(0, n));
        var middle = Vector2.Transform(center, state.transform);
        var middleColor = ToDevice(state.Apply(shading.At(center)));

        Rlgl.CheckRenderBatchLimit(9 * n);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Triangle(middle, middleColor, Inset(i), _colors[i], Inset(j), _colors[j]);
            Fringe(i, j);
        }
        Rlgl.End();
    }

    /// <summary>
    /// The band between two outlines whose points pair up. A closed band (a ring, a stroked frame) is
    /// feathered on both edges; an open one (an arc) is treated as one loop, so its ends are feathered too.
    /// </summary>
    public void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, bool closed, Color color, PainterState state)
    {
        int n = closed ? OpenLength(outer) : outer.Length;
        if (n < 2) return;
        Reserve(2 * n);
        var device = ToDevice(state.Apply(color));
        for (int i = 0; i < n; i++)
        {
            _points[i] = Vector2.Transform(outer[i], state.transform);
            _points[InnerIndex(i, n, closed)] = Vector2.Transform(inner[i], state.transform);
        }
        Array.Fill(_colors, device, 0, 2 * n);
        if (closed)
        {
            Offsets(0, n, Winding(0, n));
            Offsets(n, n, -Winding(n, n)); // away from the band is into the hole
        }
        else Offsets(0, 2 * n, Winding(0, 2 * n));

        int segments = closed ? n : n - 1;
        Rlgl.CheckRenderBatchLimit(18 * n);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n, innerI = InnerIndex(i, n, closed), innerJ = InnerIndex(j, n, closed);
            Triangle(Inset(i), device, Inset(j), device, Inset(innerJ), device);
            Triangle(Inset(i), device, Inset(innerJ), device, Inset(innerI), device);
        }
        if (closed)
        {
            for (int i = 0; i < n; i++)
            {
                Fringe(i, (i + 1) % n);
                Fringe(n + i, n + (i + 1) % n);
            }
        }
        else
        {
            for (int i = 0; i < 2 * n; i++) Fringe(i, (i + 1) % (2 * n));
        }
        Rlgl.End();
    }

    static int InnerIndex(int i, int n, bool closed) => closed ? n + i : 2 * n - 1 - i;

    /// <summary>Outlines may repeat their first point at the end; the loop itself does not need it.</summary>
    static int OpenLength(ReadOnlySpan<Vector2> loop) =>
        loop.Length > 1 && Vector2.DistanceSquared(loop[0], loop[^1]) < 1e-12f ? loop.Length - 1 : loop.Length;

    /// <summary>+1 when the loop's points turn the positive way (positive shoelace area), else −1.</summary>
    float Winding(int start, int count)
    {
        float twiceArea = 0;
        for (int k = 0; k < count; k++)
        {
            var a = _points[start + k];
            var b = _points[start + (k + 1) % count];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        return twiceArea >= 0 ? 1 : -1;
    }

    /// <summary>
    /// For each point of the loop, the push that moves it half a pixel out of the region (miter-scaled so
    /// straight edges stay parallel). <paramref name="outward"/> picks which side of the edges is outside.
    /// Repeated points take the offsets of their distinct neighbours.
    /// </summary>
    void Offsets(int start, int count, float outward)
    {
        for (int k = 0; k < count; k++)
        {
            var point = _points[start + k];
            var before = Distinct(start, count, k, -1);
            var after = Distinct(start, count, k, +1);
            if (before is not { } previous || after is not { } next)
            {
                _offsets[start + k] = Vector2.Zero;
                continue;
            }
            var normalIn = EdgeNormal(previous, point, outward);
            var normalOut = EdgeNormal(point, next, outward);
            var sum = normalIn + normalOut;
            var miter = sum.LengthSquared() < 1e-6f ? normalOut : Vector2.Normalize(sum);
            _offsets[start + k] = miter * (HalfFeather / MathF.Max(Vector2.Dot(miter, normalOut), MinMiterCosine));
        }
    }

    Vector2? Distinct(int start, int count, int k, int step)
    {
        var point = _points[start + k];
        for (int s = 1; s < count; s++)
        {
            var other = _points[start + ((k + step * s) % count + count) % count];
            if (Vector2.DistanceSquared(point, other) > 1e-8f) return other;
        }
        return null;
    }

    static Vector2 EdgeNormal(Vector2 from, Vector2 to, float outward)
    {
        var edge = Vector2.Normalize(to - from);
        return new Vector2(edge.Y, -edge.X) * outward;
    }

    Vector2 Inset(int i) => _points[i] - _offsets[i];

    Vector2 Outset(int i) => _points[i] + _offsets[i];

    void Fringe(int i, int j)
    {
        var clearI = _colors[i] with { A = 0 };
        var clearJ = _colors[j] with { A = 0 };
        Triangle(Inset(i), _colors[i], Inset(j), _colors[j], Outset(j), clearJ);
        Triangle(Inset(i), _colors[i], Outset(j), clearJ, Outset(i), clearI);
    }

    static void Triangle(Vector2 a, DeviceColor colorA, Vector2 b, DeviceColor colorB, Vector2 c, DeviceColor colorC)
    {
        Vertex(a, colorA);
        Vertex(b, colorB);
        Vertex(c, colorC);
    }

    static void Vertex(Vector2 device, DeviceColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(device.X, device.Y);
    }

    public static DeviceColor ToDevice(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    void Reserve(int count)
    {
        if (_points.Length >= count) return;
        int size = Math.Max(count, _points.Length * 2);
        _points = new Vector2[size];
        _offsets = new Vector2[size];
        _colors = new DeviceColor[size];
    }
}
