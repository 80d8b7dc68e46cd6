using System.Numerics;
using Carrom.Platform.Physics;

namespace Carrom.Game.Core;

/// <summary>
/// The straight-line prediction of a shot that the aim guide shows, the bots search with and a guided shot
/// follows. The striker sweeps to the first body it would meet; a struck puck then runs along the line of
/// centres, a disc meeting a cushion or any other fixed body runs on along its mirrored direction, and a
/// pocket ends the path. It reads the scene and changes nothing.
/// </summary>
public static class ShotPath
{
    /// <summary>Further than any path across the board.</summary>
    public const float Reach = 100f;

    static readonly RaycastHit[] castHits = new RaycastHit[16];

    /// <summary>The first leg: a disc of <paramref name="radius"/> sent from <paramref name="from"/> along <paramref name="direction"/>.</summary>
    public static bool First(Vector3 from, Vector3 direction, float radius, int layerMask, out ShotLeg leg)
    {
        var along = Flat(direction);
        if (along != Vector3.Zero && Sweep(from, along, radius, layerMask, out var hit))
        {
            leg = new ShotLeg(from, along, radius, hit);
            return true;
        }
        leg = default;
        return false;
    }

    /// <summary>
    /// The leg after <paramref name="previous"/>: the struck puck's run, or the moving disc's own rebound off
    /// anything else. None after a pocket, or when the next leg meets nothing.
    /// </summary>
    public static bool Next(in ShotLeg previous, int layerMask, out ShotLeg leg)
    {
        leg = default;
        var body = previous.body;
        if (body.CompareTag(Global_Game.PocketTrigger)) return false;
        if (body.CompareTag(Global_Game.CoinTrigger))
            return First(body.transform.position, -previous.hit.normal, RadiusOf(previous.hit.collider!, previous.radius), layerMask, out leg);
        return First(previous.centreAtContact, previous.reflected, previous.radius, layerMask, out leg);
    }

    /// <summary>Up to <c>legs.Length</c> legs of the whole path, the first leg first; how many were found.</summary>
    public static int Trace(Vector3 from, Vector3 direction, float radius, int layerMask, Span<ShotLeg> legs)
    {
        if (legs.Length == 0 || !First(from, direction, radius, layerMask, out legs[0])) return 0;
        var count = 1;
        while (count < legs.Length && Next(legs[count - 1], layerMask, out legs[count])) count++;
        return count;
    }

    /// <summary>
    /// The first body a moving disc would meet: solid bodies and pocket mouths. A striker waiting on its
    /// baseline, or a puck gliding into a pocket, is a trigger the shot passes through.
    /// </summary>
    static bool Sweep(Vector3 from, Vector3 along, float radius, int layerMask, out RaycastHit hit)
    {
        if (!Physics.SphereCast(from, radius, along, Reach, layerMask, out hit)) return false;
        if (Counts(hit.collider!)) return true;
        // Rarely a trigger the shot passes through lies first: then the nearest body that counts.
        var count = Physics.SphereCastAll(from, radius, along, Reach, castHits, layerMask);
        for (var i = 0; i < count; i++)
        {
            if (!Counts(castHits[i].collider!)) continue;
            hit = castHits[i];
            return true;
        }
        hit = default;
        return false;
    }

    static bool Counts(Collider collider) => !collider.isTrigger || collider.CompareTag(Global_Game.PocketTrigger);

    /// <summary>A struck disc's own radius; any other shape keeps the radius of what struck it.</summary>
    public static float RadiusOf(Collider struck, float otherwise) => struck is SphereCollider disc ? disc.worldRadius : otherwise;

    /// <summary>A direction in the board's plane; one already flat, as every aim is, is taken as it is.</summary>
    static Vector3 Flat(Vector3 direction)
    {
        if (direction.Y == 0f) return direction;
        direction.Y = 0f;
        return direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
    }
}
