using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>A picture that stays with one body every frame; hiding it hides the picture, not the following.</summary>
public abstract class BodyFollower : Behaviour
{
    public SceneObject? assignedTo;
    public bool followEnabled;
    public Vector3 followVector;
    public float heightAdjust;

    /// <summary>Takes the body: its place in the plane and its size, then follows it.</summary>
    public void Assign(SceneObject body)
    {
        assignedTo = body;
        var at = body.transform.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
        var scale = body.transform.lossyScale;
        transform.localScale = new Vector3(scale.X, scale.X, scale.Z);
        followEnabled = true;
        Follow(always: true);
    }

    // After every update, so a body moved by code this frame is followed this frame.
    protected override void LateUpdate() => Follow(always: false);

    void Follow(bool always)
    {
        if (!followEnabled || assignedTo is null) return;
        var at = assignedTo.transform.position;
        var target = new Vector3(at.X, at.Y + heightAdjust, at.Z);
        // A resting body leaves its pictures where they are.
        if (!always && target == followVector && transform.position == target) return;
        followVector = target;
        transform.position = followVector;
        Followed();
    }

    protected virtual void Followed() { }
}
