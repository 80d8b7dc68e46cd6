namespace Carrom.Platform.Physics;

/// <summary>
/// Surface of a collider. Two touching surfaces use the average of their values, so a lively disc on a
/// dull cushion bounces halfway between the two.
/// </summary>
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new(0f, 0.6f);

    /// <summary>0 = no bounce, 1 = no energy lost along the normal.</summary>
    public float bounciness { get; }
    public float friction { get; }

    public PhysicsMaterial(float bounciness, float friction)
    {
        this.bounciness = bounciness;
        this.friction = friction;
    }
}
