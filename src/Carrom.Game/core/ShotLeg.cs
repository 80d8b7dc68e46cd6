using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Core;

/// <summary>
/// One straight stretch of a predicted shot: a disc of <see cref="radius"/> leaves <see cref="from"/> along
/// <see cref="direction"/> and meets <see cref="hit"/>'s body, a <see cref="meets"/>, shape <see cref="shape"/>
/// of the shapes the path was cast over, whose centre was at <see cref="struckAt"/>. A struck disc's own
/// radius is <see cref="struckRadius"/>; any other shape gives the radius of the disc that met it.
/// </summary>
public readonly record struct ShotLeg(Vector3 from, Vector3 direction, float radius, RaycastHit hit,
    ShotBody meets, int shape, Vector3 struckAt, float struckRadius)
{
    public SceneObject body => hit.collider!.gameObject;

    /// <summary>Where the moving disc's centre is at the touch (the guide's ring).</summary>
    public Vector3 centreAtContact => hit.point + hit.normal * radius;

    /// <summary>The moving disc's way on after the touch: the leg's direction mirrored about the contact's normal.</summary>
    public Vector3 reflected => Vector3.Normalize(Vector3.Reflect(direction, hit.normal));
}
