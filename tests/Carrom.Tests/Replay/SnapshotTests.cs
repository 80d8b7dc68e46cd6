/*
 * Checks that a match snapshot carries enough to rebuild the position it was taken from. One test
 * writes the state after a break to JSON, loads it into a new scene and extracts it again. The
 * other compares a snapshot's counts and current seat with the live match.
 */
using Carrom.Game.Match;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Replay;

public sealed class SnapshotTests : ReplayTest
{
    [Theory]
    [InlineData(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData(GAME_TYPE.CPU, CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER)]
    public void A_snapshot_taken_after_a_break_loads_into_a_fresh_scene_and_reads_back_unchanged(GAME_TYPE type, CARROM_MODE mode, PLAYERS_PLAYING seats)
    {
        OpenMatch(type, mode, seats);
        var taken = Play(Break).Outcome.After;
        var text = taken.ToJson();

        // The old scene is dropped and the new one gets another seed, so matching text can only
        // come from the loaded snapshot.
        Engine.Reset();
        OpenMatch(type, mode, seats, seed: 99);
        SnapshotLoader.Load(MatchSnapshot.FromJson(text));
        SnapshotLoader.OpenTurn();

        Assert.Equal(text, SnapshotExtractor.Extract().ToJson());
        Assert.Equal(taken, MatchSnapshot.FromJson(text));
    }

    [Fact]
    public void The_snapshot_holds_the_pucks_out_of_play_the_credits_and_whose_turn_it_is()
    {
        OpenMatch();
        var shot = Play(Break);
        var after = shot.Outcome.After;

        Assert.Equal(19, after.Pucks.Length);
        // This was the match's first shot, so the pucks out of play are exactly those it potted.
        Assert.Equal(shot.Outcome.Shot.Potted.Count, after.Pucks.Count(p => p.Place == PuckPlace.Out));
        Assert.Equal(Current.playerIndex, after.Current);
        // Seats are indexed by seat number less one, so PLAYER_3 reads entry 2.
        Assert.Equal(Current.pucksPotted.Count, after.Seats[(int)after.Current - 1].Credited.Length);
    }
}
