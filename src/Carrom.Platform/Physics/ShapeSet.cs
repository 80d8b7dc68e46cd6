using System.Numerics;
using System.Runtime.CompilerServices;

namespace Carrom.Platform.Physics;

/// <summary>
/// The colliders of some layers copied, as they stand, into one flat array of circles and rectangles, so a
/// long run of casts over a scene that keeps still (a search of thousands of aims) walks plain data: no
/// virtual call, no component or tag look-up, no mask test per shape. Each shape carries a code its caller
/// gave it when it was taken, and casts report the shape's index. Casts give exactly what
/// <see cref="Physics.SphereCast"/> gives over the same colliders; the copy does not follow later moves.
/// </summary>
public sealed class ShapeSet
{
    struct Shape
    {
        public bool isBox;
        public Vector2 centre, axisX, half;
        public float radius;
    }

    Shape[] shapes = new Shape[64];
    Collider[] colliders = new Collider[64];
    int[] codes = new int[64];
    Vector3[] positions = new Vector3[64];

    public int count { get; private set; }

    /// <summary>
    /// Takes every enabled collider on <paramref name="layerMask"/> that <paramref name="classify"/> gives a code
    /// of 0 or more, in the order the queries see them; a negative code leaves the collider out.
    /// </summary>
    public void Capture(int layerMask, Func<Collider, int> classify)
    {
        count = 0;
        foreach (var collider in PhysicsWorld.Colliders)
        {
            if (!Physics.Sees(collider, layerMask, hitTriggers: true)) continue;
            var code = classify(collider);
            if (code >= 0) Add(collider, code);
        }
    }

    void Add(Collider collider, int code)
    {
        if (count == shapes.Length) Grow();
        shapes[count] = collider is BoxCollider box
            ? new Shape { isBox = true, centre = box.centre, axisX = box.axisX, half = box.halfExtents }
            : new Shape { centre = collider.centre, radius = ((SphereCollider)collider).worldRadius };
        colliders[count] = collider;
        codes[count] = code;
        positions[count] = collider.transform.position;
        count++;
    }

    void Grow()
    {
        var size = shapes.Length * 2;
        Array.Resize(ref shapes, size);
        Array.Resize(ref colliders, size);
        Array.Resize(ref codes, size);
        Array.Resize(ref positions, size);
    }

    public Collider collider(int shape) => colliders[shape];
    public int code(int shape) => codes[shape];
    /// <summary>The shape's object's world position when it was taken.</summary>
    public Vector3 position(int shape) => positions[shape];
    public bool isCircle(int shape) => !shapes[shape].isBox;
    /// <summary>A circle's world radius; 0 for a rectangle.</summary>
    public float radius(int shape) => shapes[shape].radius;

    /// <summary>
    /// The first shape a sphere of <paramref name="radius"/> swept from <paramref name="origin"/> touches, as
    /// <see cref="Physics.SphereCast"/> reports it, and its index. Compiled fully at its first call: a
    /// search in a fresh process must not crawl through it unoptimised.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, out int shape)
    {
        hit = default;
        shape = -1;
        if (!Physics.TryFlatDirection(direction, out var along)) return false;
        var from = Flat.ToPlane(origin);
        var nearest = maxDistance;
        Vector2 nearestNormal = default;
        var all = shapes;
        for (var i = 0; i < count; i++)
        {
            ref readonly var s = ref all[i];
            float distance;
            if (s.isBox)
            {
                if (!SweepMath.TurnedBoxCast(s.centre, s.axisX, s.half, from, along, radius, nearest, out distance, out var normal)) continue;
                if (shape >= 0 && distance >= nearest) continue;
                nearestNormal = normal;
            }
            else
            {
                // A circle's normal is worked out once, for the nearest.
                if (!SweepMath.CircleDistance(s.centre, s.radius, from, along, radius, nearest, out distance)) continue;
                if (shape >= 0 && distance >= nearest) continue;
            }
            nearest = distance;
            shape = i;
        }
        if (shape >= 0 && !all[shape].isBox) nearestNormal = SweepMath.CircleNormal(all[shape].centre, from, along, nearest);
        if (shape < 0) return false;
        hit = Physics.MakeHit(colliders[shape], from, along, radius, nearest, nearestNormal, origin.Y);
        return true;
    }
}
