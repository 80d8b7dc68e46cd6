using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// Makes an object a playing disc. The object is scaled to the disc's diameter and everything on it is
/// drawn and sized for a unit disc, so its shadow and shine followers, which take the body's scale,
/// come out the right size for pucks and striker alike.
/// </summary>
public static class DiscBody
{
    /// <summary>Radius of every disc shape and picture in the body's own units.</summary>
    public const float UnitRadius = 0.5f;

    static readonly PhysicsMaterial discSurface = new(BoardGeometry.DiscBounciness, BoardGeometry.DiscFriction);

    /// <summary>Makes <paramref name="owner"/> a disc; <see cref="Ball_Color.HITTER"/> draws it as the striker.</summary>
    public static void Add(SceneObject owner, float radius, float mass, Ball_Color color, int sortingOrder)
    {
        owner.transform.localScale = new Vector3(2f * radius);
        var collider = owner.AddComponent<SphereCollider>();
        collider.radius = UnitRadius;
        collider.material = discSurface;
        var body = owner.AddComponent<Rigidbody>();
        body.mass = mass;
        body.drag = BoardGeometry.BodyDrag;
        owner.AddComponent<GotiPhysics>();
        var look = owner.AddComponent<DiscLook>();
        look.color = color;
        look.sortingOrder = sortingOrder;
    }
}
