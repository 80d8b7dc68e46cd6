using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Random shots from the near baseline on the sandbox board, watched step by step: the largest rise of the
/// bodies' kinetic energy from one physics step to the next (a collision must never add any), and the
/// deepest overlap of two solid discs once the board rests and every body sleeps. After a shot that pots, one potted puck is
/// given back to its home spot, as the rules do, so a puck can arrive on top of another.
/// </summary>
public sealed class ShotSoakRunner(HeadlessHost host)
{
    const float RestLimitSeconds = 20f;
    const int ReRackBelow = 6;
    /// <summary>A given-back puck slides home in under three seconds and is parted from what it lands on soon after.</summary>
    const float SettleLimitSeconds = 10f;
    /// <summary>
    /// Energy this small is a board at rest, whose last crumbs the solver may shift between bodies; a rise is
    /// counted only from a step holding more than one puck moving at a tenth of a unit per second.
    /// </summary>
    const float RestingEnergy = 0.5f * BoardGeometry.PuckMass * 0.1f * 0.1f;

    public readonly record struct Outcome(int shots, float largestRise, float deepestOverlap, int givenBack);

    readonly SandboxBoard board = new(host);

    public Outcome Run(int shots, int seed)
    {
        SandboxBoard.Register();
        var random = new Random(seed);
        float largestRise = 0, deepestOverlap = 0;
        var givenBack = 0;
        board.Load();
        for (var shot = 0; shot < shots; shot++)
        {
            if (board.coins.coins.Count(c => c.isCoinActive) < ReRackBelow) board.Load();
            board.PlaceClear(random);
            board.Fire(1f + (float)random.NextDouble() * 4f, 0, (float)(random.NextDouble() * 170 - 85));
            largestRise = MathF.Max(largestRise, WatchShot(shot));
            if (GiveOneBack(random)) givenBack++;
            Settle(shot);
            deepestOverlap = MathF.Max(deepestOverlap, DeepestOverlap());
        }
        return new Outcome(shots, largestRise, deepestOverlap, givenBack);
    }

    /// <summary>Steps the shot to rest; the largest step-to-step rise of energy after the launch, as a fraction.</summary>
    float WatchShot(int shot)
    {
        var largest = 0f;
        var before = float.NaN;
        var frames = 0;
        while (!board.Rested(frames))
        {
            if (frames * host.FrameTime > RestLimitSeconds) throw new InvalidOperationException($"shot {shot} did not rest within {RestLimitSeconds} s");
            var launched = !board.striker.isStrikerRested;
            host.Frame();
            frames++;
            var now = Energy();
            // The launch step itself gains the impulse; from then on nothing may.
            if (launched && before > RestingEnergy) largest = MathF.Max(largest, now / before - 1f);
            before = launched || !board.striker.isStrikerRested ? now : float.NaN;
        }
        return largest;
    }

    /// <summary>
    /// Steps until every puck on the board is home and has slept for a few steps: the board at rest. A puck
    /// that has just arrived home turns solid at the next step, so one quiet frame is not enough.
    /// </summary>
    void Settle(int shot)
    {
        for (int frames = 0, quiet = 0; quiet < QuietFrames; frames++)
        {
            if (frames * host.FrameTime > SettleLimitSeconds) throw new InvalidOperationException($"the board after shot {shot} never went to sleep");
            host.Frame();
            quiet = Asleep() ? quiet + 1 : 0;
        }
    }

    const int QuietFrames = 5;

    bool Asleep() => board.coins.coins.All(c => !Solid(c) || c.rb.IsSleeping()) && !board.coins.coins.Any(c => c.isResettingCoin);

    static bool Solid(CoinController coin) => coin.isCoinActive && !coin.isResettingCoin && coin.gameObject.activeSelf;

    float Energy()
    {
        var total = Energy(board.striker.rb_visual, board.striker.sphereCollider_visual.worldRadius);
        foreach (var coin in board.coins.coins)
            if (coin.isCoinActive && coin.gameObject.activeSelf) total += Energy(coin.rb, coin.sphereCollider.worldRadius);
        return total;
    }

    /// <summary>Moving and turning: friction between discs trades one for the other, so both count.</summary>
    static float Energy(Platform.Physics.Rigidbody body, float radius)
    {
        var spin = body.angularVelocity.Y;
        return 0.5f * body.mass * (body.velocity.LengthSquared() + 0.5f * radius * radius * spin * spin);
    }

    bool GiveOneBack(Random random)
    {
        var potted = board.coins.coins.Where(c => !c.isCoinActive).ToList();
        if (potted.Count == 0) return false;
        potted[random.Next(potted.Count)].resetCoinToPos();
        return true;
    }

    /// <summary>How far the two most overlapping solid pucks on the board lie inside each other.</summary>
    float DeepestOverlap()
    {
        var solid = board.coins.coins.Where(Solid).ToList();
        var deepest = 0f;
        for (var i = 0; i < solid.Count; i++)
        for (var j = i + 1; j < solid.Count; j++)
        {
            var reach = solid[i].sphereCollider.worldRadius + solid[j].sphereCollider.worldRadius;
            var o = reach - Vector3.Distance(Flat(solid[i].transform.position), Flat(solid[j].transform.position));
            deepest = MathF.Max(deepest, o);
        }
        return deepest;
    }

    static Vector3 Flat(Vector3 at) => at with { Y = 0 };
}
