using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Core;

/// <summary>
/// One straight stretch of a predicted shot: a disc of <see cref="radius"/> leaves <see cref="from"/> along
/// <see cref="direction"/> and meets <see cref="hit"/>'s body.
/// </summary>
public readonly record struct ShotLeg(Vector3 from, Vector3 direction, float radius, RaycastHit hit)
{
    public SceneObject body => hit.collider!.gameObject;

    /// <summary>Where the moving disc's centre is at the touch (the guide's ring).</summary>
    public Vector3 centreAtContact => hit.point + hit.normal * radius;

    /// <summary>The moving disc's way on after the touch: the leg's direction mirrored about the contact's normal.</summary>
    public Vector3 reflected => Vector3.Normalize(Vector3.Reflect(direction, hit.normal));

    public bool EndsAt(string tag) => body.CompareTag(tag);
}
