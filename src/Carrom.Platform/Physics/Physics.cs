using System.Numerics;

namespace Carrom.Platform.Physics;

/// <summary>
/// Queries against every enabled collider on the masked layers, exact for circles and rectangles and
/// free of allocation. Casts run in the board's plane: the direction's height is ignored and hits are
/// reported at the origin's height. A cast that starts overlapping a collider does not hit it.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>
    /// Starts the simulation afresh from the bodies' places: nothing of the contacts and overlaps before
    /// carries on, so a board put back to a saved state plays on exactly as it did the first time.
    /// </summary>
    public static void Rebuild() => PhysicsWorld.Rebuild();

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true) =>
        SphereCast(origin, 0f, direction, maxDistance, layerMask, out hit, hitTriggers);

    /// <summary>
    /// Sweeps a sphere and reports the first collider it touches; <see cref="RaycastHit.distance"/> is how far
    /// the sphere's centre travelled, and <see cref="RaycastHit.point"/> lies on the collider's surface.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        if (!TryFlatDirection(direction, out var along)) return false;
        var from = Flat.ToPlane(origin);
        var found = false;
        foreach (var collider in PhysicsWorld.Colliders)
        {
            if (!Sees(collider, layerMask, hitTriggers)) continue;
            var limit = found ? hit.distance : maxDistance;
            if (!collider.Cast(from, along, radius, limit, out var distance, out var normal)) continue;
            if (found && distance >= hit.distance) continue;
            hit = MakeHit(collider, from, along, radius, distance, normal, origin.Y);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider the swept sphere touches, nearest first, up to the size of <paramref name="results"/>.</summary>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask, bool hitTriggers = true)
    {
        if (!TryFlatDirection(direction, out var along)) return 0;
        var from = Flat.ToPlane(origin);
        var count = 0;
        foreach (var collider in PhysicsWorld.Colliders)
        {
            if (!Sees(collider, layerMask, hitTriggers)) continue;
            if (!collider.Cast(from, along, radius, maxDistance, out var distance, out var normal)) continue;
            var slot = count;
            while (slot > 0 && results[slot - 1].distance > distance) slot--;
            if (slot >= results.Length) continue;
            var last = Math.Min(count, results.Length - 1);
            Array.Copy(results, slot, results, slot + 1, last - slot);
            results[slot] = MakeHit(collider, from, along, radius, distance, normal, origin.Y);
            count = Math.Min(count + 1, results.Length);
        }
        return count;
    }

    /// <summary>Colliders overlapping a sphere, in registration order, up to the size of <paramref name="results"/>.</summary>
    public static int OverlapSphere(Vector3 position, float radius, Collider[] results, int layerMask, bool hitTriggers = true)
    {
        var centre = Flat.ToPlane(position);
        var count = 0;
        foreach (var collider in PhysicsWorld.Colliders)
        {
            if (count == results.Length) break;
            if (Sees(collider, layerMask, hitTriggers) && collider.OverlapsCircle(centre, radius)) results[count++] = collider;
        }
        return count;
    }

    internal static bool Sees(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << collider.layer)) != 0 && (hitTriggers || !collider.isTrigger);

    internal static bool TryFlatDirection(Vector3 direction, out Vector2 along)
    {
        along = Flat.ToPlane(direction);
        var length = along.Length();
        if (length < 1e-9f) return false;
        along /= length;
        return true;
    }

    internal static RaycastHit MakeHit(Collider collider, Vector2 from, Vector2 along, float radius, float distance, Vector2 normal, float y) => new()
    {
        point = Flat.ToWorld(from + along * distance - normal * radius, y),
        normal = Flat.ToWorld(normal, 0),
        distance = distance,
        collider = collider,
    };
}
