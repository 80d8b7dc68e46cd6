using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Physics;

/// <summary>The first touch of a ray or a swept sphere.</summary>
public struct RaycastHit
{
    /// <summary>Where the cast touched the collider's surface (at the cast's height).</summary>
    public Vector3 point;
    /// <summary>Surface normal of the collider at <see cref="point"/>, flat and of unit length.</summary>
    public Vector3 normal;
    /// <summary>How far the cast's centre travelled before touching.</summary>
    public float distance;
    public Collider? collider;

    public readonly Transform? transform => collider?.transform;
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
