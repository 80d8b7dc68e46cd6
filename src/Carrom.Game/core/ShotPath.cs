using System.Numerics;
using System.Runtime.CompilerServices;
using Carrom.Platform.Physics;

namespace Carrom.Game.Core;

/// <summary>
/// The straight-line prediction of a shot that the aim guide shows, the bots search with and a guided shot
/// follows. The striker sweeps to the first body it would meet; a struck puck then runs along the line of
/// centres, a disc meeting a cushion or any other fixed body runs on along its mirrored direction, and a
/// pocket ends the path. It reads the scene and changes nothing.
/// </summary>
/// <remarks>
/// The path is cast over a <see cref="ShapeSet"/> taken by <see cref="Capture"/>: the bodies a moving disc
/// can meet, solid bodies and pocket mouths. A striker waiting on its baseline, or a puck gliding into a
/// pocket, is a trigger the shot passes through and is left out. A search takes its shapes once and casts
/// thousands of aims over them; the forms that take a layer mask take them afresh for one call.
/// </remarks>
public static class ShotPath
{
    /// <summary>Further than any path across the board.</summary>
    public const float Reach = 100f;

    static readonly ShapeSet scratch = new();
    static readonly Func<Collider, int> classify = Classify;

    /// <summary>Takes the bodies a shot on <paramref name="layerMask"/> can meet, as they stand now, into <paramref name="shapes"/>.</summary>
    public static void Capture(ShapeSet shapes, int layerMask) => shapes.Capture(layerMask, classify);

    /// <summary>The first leg: a disc of <paramref name="radius"/> sent from <paramref name="from"/> along <paramref name="direction"/>.</summary>
    public static bool First(Vector3 from, Vector3 direction, float radius, int layerMask, out ShotLeg leg) =>
        First(Now(layerMask), from, direction, radius, out leg);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool First(ShapeSet shapes, Vector3 from, Vector3 direction, float radius, out ShotLeg leg)
    {
        var along = Flat(direction);
        if (along != Vector3.Zero && shapes.SphereCast(from, radius, along, Reach, out var hit, out var shape))
        {
            var struckRadius = shapes.isCircle(shape) ? shapes.radius(shape) : radius;
            leg = new ShotLeg(from, along, radius, hit, (ShotBody)shapes.code(shape), shape, shapes.position(shape), struckRadius);
            return true;
        }
        leg = default;
        return false;
    }

    /// <summary>
    /// The leg after <paramref name="previous"/>: the struck puck's run, or the moving disc's own rebound off
    /// anything else. None after a pocket, or when the next leg meets nothing.
    /// </summary>
    public static bool Next(in ShotLeg previous, int layerMask, out ShotLeg leg) => Next(Now(layerMask), previous, out leg);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Next(ShapeSet shapes, in ShotLeg previous, out ShotLeg leg)
    {
        switch (previous.meets)
        {
            case ShotBody.Pocket:
                leg = default;
                return false;
            case ShotBody.Coin:
                return First(shapes, previous.struckAt, -previous.hit.normal, previous.struckRadius, out leg);
            default:
                return First(shapes, previous.centreAtContact, previous.reflected, previous.radius, out leg);
        }
    }

    /// <summary>Up to <c>legs.Length</c> legs of the whole path, the first leg first; how many were found.</summary>
    public static int Trace(Vector3 from, Vector3 direction, float radius, int layerMask, Span<ShotLeg> legs)
    {
        var shapes = Now(layerMask);
        if (legs.Length == 0 || !First(shapes, from, direction, radius, out legs[0])) return 0;
        var count = 1;
        while (count < legs.Length && Next(shapes, legs[count - 1], out legs[count])) count++;
        return count;
    }

    static ShapeSet Now(int layerMask)
    {
        Capture(scratch, layerMask);
        return scratch;
    }

    /// <summary>Solid bodies and pocket mouths, each by what the path does on meeting it; other triggers are passed through.</summary>
    static int Classify(Collider collider)
    {
        if (collider.CompareTag(Global_Game.PocketTrigger)) return (int)ShotBody.Pocket;
        if (collider.isTrigger) return -1;
        return (int)(collider.CompareTag(Global_Game.CoinTrigger) ? ShotBody.Coin : ShotBody.Fixed);
    }

    /// <summary>A direction in the board's plane; one already flat, as every aim is, is taken as it is.</summary>
    static Vector3 Flat(Vector3 direction)
    {
        if (direction.Y == 0f) return direction;
        direction.Y = 0f;
        return direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
    }
}
