using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Input;

/// <summary>
/// Screen and board points through the main camera, framed as the world is painted: the shot controls read
/// the pointer the same way with or without a window.
/// </summary>
public static class ShotCamera
{
    public static WorldCamera? View =>
        Camera.main?.View(FramePainter.WorldArea());

    /// <summary>The board point under a window pixel; the origin when no camera is up.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen) => View?.ScreenToWorld(screen) ?? Vector3.Zero;

    public static Vector2 WorldToScreen(Vector3 world) => View?.WorldToScreen(world) ?? Vector2.Zero;
}
