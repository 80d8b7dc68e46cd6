using Carrom.Benchmarks;
using Carrom.Platform.Preferences;
using Carrom.Tests.Support;

namespace Carrom.Tests.Board;

/// <summary>A sample of the physics soak: random shots on the real board gain no energy and leave no discs inside each other.</summary>
public sealed class ShotSoakTests : EngineTest
{
    public ShotSoakTests() : base(frameTime: 0.02f) => Prefs.Use(new MemoryPreferenceStore());

    [Fact]
    public void Random_shots_never_gain_energy_in_a_step_and_rest_apart()
    {
        var outcome = new ShotSoakRunner(host).Run(shots: 30, seed: 11);

        Assert.True(outcome.largestRise <= 0.005f, $"energy rose by {outcome.largestRise:P2} in one step");
        Assert.True(outcome.deepestOverlap < 0.01f * BoardGeometry.PuckRadius, $"two pucks rest {outcome.deepestOverlap:F4} inside each other");
    }
}
