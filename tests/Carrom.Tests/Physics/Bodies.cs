/*
 * Builds the discs and boxes that the physics tests place in a scene. Disc extends StaticDisc by
 * adding a rigid body to the same object, while StaticDisc and Box leave the body out and so stay
 * fixed. All of them get the Elastic material, so a test that needs another one replaces it
 * afterwards.
 */
using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Physics;

/// <summary>Small scene pieces for the physics tests.</summary>
internal static class Bodies
{
    /// <summary>
    /// Bounciness 1 loses no speed in a hit, which lets tests work out results from momentum and
    /// energy alone. The instance is shared, so assign a different material to a collider instead
    /// of changing this one.
    /// </summary>
    public static readonly PhysicsMaterial Elastic = new(1f, 0f);

    /// <summary>A moving disc: a rigid body with a sphere collider.</summary>
    public static Rigidbody Disc(string name, Vector3 position, float radius = 0.4f, float mass = 1f, Vector3 velocity = default, bool trigger = false)
    {
        var disc = StaticDisc(name, position, radius, trigger);
        var body = disc.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        body.velocity = velocity;
        return body;
    }

    /// <summary>A disc fixed in the scene: a sphere collider without a body.</summary>
    public static SphereCollider StaticDisc(string name, Vector3 position, float radius = 0.4f, bool trigger = false)
    {
        var owner = new SceneObject(name);
        owner.transform.position = position;
        var collider = owner.AddComponent<SphereCollider>();
        collider.radius = radius;
        collider.isTrigger = trigger;
        collider.material = Elastic;
        return collider;
    }

    /// <summary>
    /// Size is the full extent, not half: a box at x = 5.25 that is 0.5 wide has its near face at x
    /// = 5.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float yawDegrees = 0f, bool trigger = false)
    {
        var owner = new SceneObject(name);
        owner.transform.position = position;
        owner.transform.eulerAngles = new Vector3(0, yawDegrees, 0);
        var box = owner.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        box.material = Elastic;
        return box;
    }
}
