/*
 * Follows a computer's turn through the running match, for the CPU and for the online opponent.
 * Each test opens a two-player match on four spread pucks and has the person miss, which hands the
 * turn to PLAYER_3, then runs frames until the state it wants appears or a time limit fails it.
 * The tests share the scene's current instances, so the match must be open before any of them is
 * read.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Match;

namespace Carrom.Tests.Bots;

/// <summary>A computer's whole turn in the real match: handed over at the turn's start, played, and covered from a person's hands.</summary>
public sealed class BotTurnTests : BotSceneTest
{
    static readonly (Ball_Color, Vector3)[] OpenBoard =
    [
        (Ball_Color.BLACK, new Vector3(-2f, 0f, 2f)), (Ball_Color.YELLOW, new Vector3(2f, 0f, 2f)),
        (Ball_Color.BLACK, new Vector3(2f, 0f, -2f)), (Ball_Color.YELLOW, new Vector3(-2f, 0f, -2f)),
    ];

    [Fact]
    public void The_CPU_plays_its_turn_from_a_free_spot_behind_its_blocker()
    {
        Open(GAME_TYPE.CPU, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, OpenBoard);
        Assert.False(Cpu.cpuBlocker!.activeSelf);
        Miss();

        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        Assert.True(Cpu.cpuBlocker.activeSelf);
        // Kept in a local because Current moves to the other seat once the turn ends.
        var striker = Current.strikerController;
        // Handle 2.5 s, hold 2.5 s, target 0.5 s, power 2 s, and the stick's strike.
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 8f), "the CPU never shot");
        var spots = Cpu.botVisualList.Select(spot => spot.transform.position.X);
        // The CPU picks among its listed spots, so the test accepts any of them rather than a
        // fixed one.
        Assert.Contains(spots, x => MathF.Abs(x - striker.strikerBasePos.X) < 0.02f);

        Assert.True(host.RunUntil(() => Shootable() && Current.playerIndex == PLAYER_INDEX.PLAYER_1, 20f), "the turn never came back");
        Assert.False(Cpu.cpuBlocker.activeSelf);
    }

    [Fact]
    public void An_online_opponent_searches_then_plays_the_drawn_shot_behind_its_blocker()
    {
        Open(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, OpenBoard);
        Assert.False(Online.botBlocker!.activeSelf);
        Miss();

        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        Assert.True(Online.botBlocker.activeSelf);
        Assert.True(host.RunUntil(() => Bots.taskList.All(done => done), 5f), "the search never ended");
        // The shot is drawn once every probe is done, so it can only be read after the wait above.
        var shot = Online.bot_Shot!;
        Assert.NotNull(shot);
        var striker = Current.strikerController;
        // Placement 1 s, settle 0.5 s, target 0.5 s, power 1 s, and the stick's strike.
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 3.5f), "the bot never shot");
        Assert.Equal(shot.position.X, striker.strikerBasePos.X, 3);
        Assert.Equal(shot.position.Z, striker.strikerBasePos.Z, 3);

        Assert.True(host.RunUntil(() => Shootable() && Current.playerIndex == PLAYER_INDEX.PLAYER_1, 20f), "the turn never came back");
        Assert.False(Online.botBlocker.activeSelf);
    }

    // The drawn shot is played off its line by at most the bot's aim error, which the room's fee sets.
    [Theory]
    [InlineData(null)]
    [InlineData(10000)]
    public void A_bot_aims_its_striker_along_the_drawn_shot_within_its_aim_error(int? roomFee)
    {
        // The room is set before the match opens; with null there is no room, and the bot gets the
        // cheap room's error.
        LocalStorage.getInstance().roomSelected = roomFee is { } fee ? new Carrom.Game.Online.RoomInfo { roomCost = fee } : null;
        Open(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, OpenBoard);
        Miss();
        Assert.True(host.RunUntil(() => Online.isWorking, 8f), "the bot never pressed");
        // Gives the striker time to turn to its aim before its facing is measured.
        host.Seconds(0.5f);

        var facing = Vector3.Normalize(Current.strikerController.visualObject.transform.forward);
        // A dot product of 0.9999 allows under one degree between the striker and the direction
        // the bot plays.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(Online.direction)) > 0.9999f);
        // Rounding can push the dot product slightly past 1, where Acos gives NaN, hence the
        // clamp.
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(facing, Vector3.Normalize(Online.bot_Shot!.direction)), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(BotSkill.AimErrorFor(roomFee), Current.aimError);
        Assert.InRange(off, 0f, Current.aimError + 0.01f);
    }

    [Fact]
    public void A_bot_turn_the_timer_ends_leaves_the_next_seat_alone()
    {
        Open(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, OpenBoard);
        Miss();
        Assert.True(host.RunUntil(() => Bots.taskList.All(done => done), 5f), "the search never ended");
        // Runs the clock out after the shot is drawn but before the bot has played it.
        Current.timeLeft = 0.001f;

        Assert.True(host.RunUntil(() => Shootable() && Current.playerIndex == PLAYER_INDEX.PLAYER_1, 5f), "the turn never came back");
        var person = Current.strikerController;
        var spot = person.visualObject.transform.position;
        // Placing, settling, targeting and pulling take about 3 s, so any step left over from the
        // bot's turn would show within these 4.
        host.Seconds(4f);
        Assert.True(person.isStrikerRested);
        Assert.False(person.isMouseDown);
        Assert.Equal(spot, person.visualObject.transform.position);
        Assert.False(Online.botBlocker!.activeSelf);
    }
}
