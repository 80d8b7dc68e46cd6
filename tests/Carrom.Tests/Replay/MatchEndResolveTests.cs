/*
 * Checks that ShotResolver, given only the snapshot before a shot and its command, reaches the
 * outcome the live scene produced. Both tests open a small set-up board, wait for the recorder's
 * opening snapshot, play one shot, and compare the recorded outcome with the resolved one as JSON
 * without turn clocks.
 */
using Carrom.Game.Replay;
using Carrom.Tests.Match;

namespace Carrom.Tests.Replay;

/// <summary>Shots the match ends on, and a guided shot, resolved from their snapshots as they were played.</summary>
public sealed class MatchEndResolveTests : MatchSceneTest
{
    [Fact]
    public void A_shot_that_wins_a_challenge_resolves_to_the_same_end()
    {
        // A single black puck at the lip of pocket 0 is the whole board, so potting it wins the
        // challenge.
        Open(GAME_TYPE.CHALLENGE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, (Ball_Color.BLACK, InFrom(0, Lip)));
        Assert.True(host.RunUntil(() => ShotRecorder.Instance!.Opening is not null, 2f));

        PotFromLip(0);
        Assert.True(Result.isGameOver);
        // The match is over and no next turn opens, so the record is taken from Finished.
        var played = ShotRecorder.Instance!.Finished()!;
        var resolved = ShotResolver.Resolve(played.Before, played.Command);

        Assert.True(resolved.End.IsOver);
        Assert.Equal(GO_STATUS.WON, resolved.End.Status);
        Assert.Equal(Outcomes.WithoutClocks(played.Outcome), Outcomes.WithoutClocks(resolved));
    }

    [Fact]
    public void A_guided_shot_resolves_as_it_was_played()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3,
            (Ball_Color.BLACK, InFrom(0, Lip + 1.2f)), (Ball_Color.YELLOW, InFrom(0, Lip)), Spare(Ball_Color.RED));
        Assert.True(host.RunUntil(() => ShotRecorder.Instance!.Opening is not null, 2f));
        host.Seconds(0.3f);
        // The aim is given as an angle, and AimOf turns it into the two numbers the command
        // carries.
        var (y, w) = ShotCommand.AimOf(-38f);

        Assert.True(RemoteSeatDriver.Play(new ShotCommand(-3f, -BoardGeometry.BaselineDistance, y, w, 2.5f, BALL_SPIN_LOOKAT.RGT, PowerAim: true)));
        Assert.True(host.RunUntil(() => ShotRecorder.Instance!.lastShot is not null || Result.isGameOver, 30f));
        // The shot may or may not end the match, so the record is taken from lastShot, or from
        // Finished when there is none.
        var played = ShotRecorder.Instance!.lastShot ?? ShotRecorder.Instance.Finished()!;

        // The guide and the spin must be in the recorded command, or the comparison below would be
        // of an ordinary shot.
        Assert.True(played.Command.PowerAim);
        Assert.Equal(BALL_SPIN_LOOKAT.RGT, played.Command.Spin);
        Assert.Equal(Outcomes.WithoutClocks(played.Outcome), Outcomes.WithoutClocks(ShotResolver.Resolve(played.Before, played.Command)));
    }
}
