/*
 * Pins the boundaries of the rest and damping rules and the thrust formula by calling them
 * directly, without loading a scene. Speeds are squared: 0.0001 stands for 0.01 units a second.
 */
using Carrom.Game.Board;

namespace Carrom.Tests.Board;

public sealed class RestAndDampingTests
{
    [Theory]
    [InlineData(0.00009f, true, true)]
    [InlineData(0.0001f, true, false)]
    [InlineData(0.00011f, false, false)]
    public void A_puck_rests_at_the_threshold_the_striker_only_below_it(float squaredSpeed, bool puckRests, bool strikerRests)
    {
        // At exactly 0.0001 the two rules differ: a puck rests, the striker does not.
        Assert.Equal(puckRests, CoinController.IsAtRest(squaredSpeed));
        Assert.Equal(strikerRests, StrikerController.IsAtRest(squaredSpeed));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.001f, 1f)]
    [InlineData(0.0011f, 0.95f)]
    [InlineData(14.99f, 0.95f)]
    [InlineData(15f, 0.99f)]
    [InlineData(4900f, 0.99f)]
    public void Damping_leaves_nearly_still_bodies_alone_and_slows_fast_ones_less(float squaredSpeed, float factor)
    {
        // 0.001 itself is still undamped, and 15 itself already takes the lighter 0.99.
        Assert.Equal(factor, GotiPhysics.DampingFactor(squaredSpeed));
    }

    [Theory]
    [InlineData(5f, 0, 2800f)]
    [InlineData(5f, 40, 2840f)]
    [InlineData(1.2f, 0, 672f)]
    public void Thrust_is_560_per_unit_of_pull_plus_the_striker_power(float pull, int power, float thrust)
    {
        var controller = new StrikerController();

        // A pull of 5 with power 40 gives 5 × 560 + 40 = 2840.
        Assert.Equal(thrust, controller.ThrustFor(pull, power), 3);
    }
}
