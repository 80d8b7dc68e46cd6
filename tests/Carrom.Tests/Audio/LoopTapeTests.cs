/*
 * Holds circular tapes to their rule by comparing each with a straight tape three laps long, once
 * for an overrunning note and once for a filter.
 */
using Carrom.Game.Sound.Synthesis;

namespace Carrom.Tests.Audio;

/// <summary>The music and the scrape loop without a seam because their tapes wrap; these pin that down.</summary>
public class LoopTapeTests
{
    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_continues_at_its_start()
    {
        var loop = new Tape(0.1, circular: true);
        var straight = new Tape(0.3);
        foreach (var tape in new[] { loop, straight }) Tones.Partial(tape, 0.08, 440f, 440f, 0, 0.5f, 0.001f, 0.02f);

        // The note starts at 0.08 s in a 0.1 s loop, so its tail must be added onto the loop's
        // start: loop sample i is the sum of straight samples i, i + n and i + 2n.
        int n = loop.Length;
        for (int i = 0; i < n; i++) Assert.Equal(straight.Samples[i] + straight.Samples[i + n] + straight.Samples[i + 2 * n], loop.Samples[i], 5);
    }

    [Fact]
    public void Filtering_a_loop_gives_what_an_endless_repeat_of_it_would()
    {
        var loop = new Tape(0.05, circular: true);
        var noise = new Noise(5);
        for (int i = 0; i < loop.Length; i++) loop.Samples[i] = noise.Next();
        var repeated = new Tape(0.15);
        for (int lap = 0; lap < 3; lap++) loop.Samples.CopyTo(repeated.Samples, lap * loop.Length);

        loop.Filter(Biquad.BandPass(700f, 0.8f));
        repeated.Filter(Biquad.BandPass(700f, 0.8f));

        // Only the third lap is compared, because the straight tape's filter starts from rest and
        // needs the first two to settle.
        for (int i = 0; i < loop.Length; i++) Assert.Equal(repeated.Samples[2 * loop.Length + i], loop.Samples[i], 3);
    }
}
