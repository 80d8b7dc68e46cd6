using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Physics;

/// <summary>One solid contact as seen from one of its two objects; a value, so reporting a hit costs no garbage.</summary>
public readonly struct Collision
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    /// <summary>This body's velocity minus the other's when they first touched.</summary>
    public Vector3 relativeVelocity { get; }
    /// <summary>Impulse the solver gave this object during the step the contact began.</summary>
    public Vector3 impulse { get; }
    public Vector3 point { get; }
    /// <summary>Contact normal pointing from the other object toward this one.</summary>
    public Vector3 normal { get; }

    /// <summary>How fast the two were closing along the normal when they first touched; zero if they were not.</summary>
    public float approachSpeed => MathF.Max(0f, -Vector3.Dot(relativeVelocity, normal));

    public Collision(Collider collider, Vector3 relativeVelocity, Vector3 impulse, Vector3 point, Vector3 normal)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.impulse = impulse;
        this.point = point;
        this.normal = normal;
    }

    public SceneObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
