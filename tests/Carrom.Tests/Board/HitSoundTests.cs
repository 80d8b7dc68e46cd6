/*
 * Counts active mixer voices 0.2 s after two pucks are set up, to tell a real knock from a contact
 * that should stay silent. The constructor fills the hit lists with one constant clip, empties the
 * board and brings back only the first two pucks. Each test then places that pair, rebuilds the
 * physics world and lets time run.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Board;

/// <summary>Two pucks side by side in the middle of the board, every puck hit voice a clip of one level.</summary>
public sealed class HitSoundTests : SandboxTest
{
    readonly HeardSound sound = new();

    public HitSoundTests()
    {
        var audio = new SceneObject("AudioManager").AddComponent<AudioManager>();
        var voices = Enumerable.Range(0, 20).Select(_ => HeardSound.Level(0.5f)).ToList();
        audio.sfx_puck_hits_puck_List = voices;
        audio.sfx_puck_hits_edge_List = voices;
        audio.sfx_puck_hits_striker_List = voices;
        ClearBoard();
        foreach (var puck in Pair)
        {
            puck.isCoinActive = true;
            puck.gameObject.SetActive(true);
        }
        // One frame runs and the sound is drained before a test begins, so setup stays out of its
        // voice count.
        host.Frame();
        sound.Drain();
    }

    public override void Dispose()
    {
        sound.Dispose();
        base.Dispose();
    }

    CoinController[] Pair => [coins.coins[0], coins.coins[1]];

    [Fact]
    public void Pucks_resting_against_each_other_when_the_world_is_rebuilt_make_no_knock()
    {
        Place(Pair[0], Vector3.Zero);
        // Centres 1.98 radii apart overlap by 0.02 of a radius, so the pair already touches at the
        // rebuild.
        Place(Pair[1], new Vector3(BoardGeometry.PuckRadius * 1.98f, 0, 0));

        Carrom.Platform.Physics.Physics.Rebuild();
        host.Seconds(0.2f);

        Assert.Equal(0, sound.mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_puck_sliding_into_another_is_heard()
    {
        Place(Pair[0], Vector3.Zero);
        Place(Pair[1], new Vector3(BoardGeometry.PuckRadius * 4f, 0, 0));
        Carrom.Platform.Physics.Physics.Rebuild();
        // Set after Place, which zeroes the velocity.
        Pair[0].rb.velocity = new Vector3(6f, 0, 0);

        host.Seconds(0.2f);

        Assert.True(sound.mixer.ActiveVoiceCount > 0);
    }
}
