using System.Numerics;

namespace Carrom.Platform.Rendering;

/// <summary>
/// The orthographic camera looking straight down the −y axis at the board's x–z plane.
/// Unturned, world +x points right on screen and world +z points up. <see cref="yaw"/> turns the view
/// around y (the seat rotation): the screen's up direction is then the world direction
/// (sin yaw, cos yaw) in (x, z), so a yaw of 90° puts world +x at the top of the screen.
/// </summary>
/// <remarks>
/// World pictures are painted in plane coordinates (<see cref="ToPlane"/>) through <see cref="painterTransform"/>.
/// The plane's y runs toward −z, the same way screen and canvas y run down, so a picture drawn for the
/// canvas (text, cached pictures, anything with an up) reads the right way round on the board too.
/// </remarks>
public sealed class WorldCamera
{
    float _cameraBox = 17f;

    /// <summary>Side of the visible square in world units; it fits the viewport's shorter side.</summary>
    public float cameraBox
    {
        get => _cameraBox;
        set => _cameraBox = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "camera box must be positive");
    }

    /// <summary>Where the view lands on screen, in pixels (y down).</summary>
    public Rect viewport { get; set; }

    /// <summary>The world point at the middle of the viewport; its height does not matter looking straight down.</summary>
    public Vector3 position { get; set; }

    /// <summary>Turn of the view around the world y axis, in degrees.</summary>
    public float yaw { get; set; }

    public float pixelsPerUnit => MathF.Min(viewport.width, viewport.height) / cameraBox;

    /// <summary>Plane coordinates to screen pixels.</summary>
    public Matrix3x2 painterTransform
    {
        get
        {
            float radians = yaw * MathF.PI / 180f, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            float ppu = pixelsPerUnit;
            // Screen right is the world direction (cos, −sin) in (x, z) and screen up is (sin, cos); the rows
            // say where plane +x (world +x) and plane +y (world −z) land on a screen whose y runs down.
            var turn = new Matrix3x2(cos * ppu, -sin * ppu, sin * ppu, cos * ppu, 0, 0);
            return Matrix3x2.CreateTranslation(-ToPlane(position)) * turn * Matrix3x2.CreateTranslation(viewport.center);
        }
    }

    /// <summary>A world point in the plane coordinates world pictures are painted in: (x, −z).</summary>
    public static Vector2 ToPlane(Vector3 world) => new(world.X, -world.Z);

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(ToPlane(world), painterTransform);

    /// <summary>The point on the board plane (y = 0) under a screen pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(painterTransform, out var inverse);
        var plane = Vector2.Transform(screen, inverse);
        return new Vector3(plane.X, 0, -plane.Y);
    }
}
