using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// The board's own slowing, applied every physics step on top of the bodies' drag: fast bodies lose 1%
/// of their speed per step, slow ones 5%, so a shot runs long and then settles quickly.
/// </summary>
public sealed class GotiPhysics : Behaviour
{
    public Rigidbody rb = null!;
    public SphereCollider sphereCollider = null!;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>()!;
        sphereCollider = GetComponent<SphereCollider>()!;
    }

    protected override void FixedUpdate()
    {
        var factor = DampingFactor(rb.velocity.LengthSquared());
        if (factor != 1f) rb.velocity *= factor;
    }

    /// <summary>The velocity factor for one step; a nearly still body is left to the simulation.</summary>
    public static float DampingFactor(float squaredSpeed) =>
        squaredSpeed <= Global_Game.StopVelPhysics ? 1f
        : squaredSpeed < Global_Game.ST1 ? Global_Game.DR1
        : Global_Game.D_DR;
}
