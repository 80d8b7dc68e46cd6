using Carrom.Benchmarks;
using Carrom.Game.Match;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;
using Carrom.Protocol;
using Carrom.Tests.Replay;

namespace Carrom.Tests.Online.Net;

/// <summary>
/// The real play scene in a match a server keeps, with no network: the server's words are handed to the
/// board as the online service would hand them, and what the board asks of the server is kept by a fake hub.
/// </summary>
public abstract class RemoteMatchTest : ReplayTest
{
    protected const string MatchId = "m-1";
    protected static readonly string[] Names = ["Asha", "Ravi", "Meera", "Kiran"];

    protected readonly MatchCallsHub hub = new();
    protected RemoteMatch remote = null!;

    /// <summary>The board a new match opens on, as the server would send it: the first seat's turn.</summary>
    protected MatchSnapshot FirstSnapshot(PLAYERS_PLAYING seats = PLAYERS_PLAYING.TWO_PLAYER)
    {
        OpenMatch(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, seats);
        var first = Recorder.Opening!;
        Engine.Reset();
        return first;
    }

    protected static MatchStart StartOf(MatchSnapshot first, int yourSeat, params int[] bots)
    {
        var seats = SeatsOf(first.Players).Select(k => new SeatInfo(k, Names[k], k, bots.Contains(k), bots.Contains(k) ? null : "acct-" + k)).ToArray();
        return new MatchStart(MatchId, 3, 500, 900, seats, yourSeat, Turn(1, 0, first));
    }

    /// <summary>The server numbers seats as the snapshot does, from 0: a two-seat match faces 0 and 2.</summary>
    protected static int[] SeatsOf(PLAYERS_PLAYING players) => players == PLAYERS_PLAYING.FOUR_PLAYER ? [0, 1, 2, 3] : [0, 2];

    protected static int SeatOf(PLAYER_INDEX canonical) => (int)canonical - 1;

    protected static TurnOpened Turn(int number, int seat, MatchSnapshot snapshot, double seconds = 25) =>
        new(MatchId, number, seat, seconds, snapshot.ToJson());

    protected static ShotResolved Resolved(int number, int seat, ShotCommand shot, MatchSnapshot after, bool timedOut = false) =>
        new(MatchId, number, seat, ShotWire.ToInput(shot), timedOut, after.Hash(), after.ToJson());

    /// <summary>Opens the play scene for the match and runs it until the server's first turn is open.</summary>
    protected void OpenReal(MatchStart start)
    {
        GameData.LessonDone = true;
        var runner = new BotMatchRunner(host) { opened = () => remote = RemoteMatch.Open(GameManager.Instance!.gameObject, start, hub) };
        runner.Open(GAME_TYPE.ONLINE, start.Seats.Length == 4 ? PLAYERS_PLAYING.FOUR_PLAYER : PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, 5);
        RunToTurn(1);
    }

    protected void RunToTurn(int number, float seconds = 60f) =>
        Assert.True(host.RunUntil(() => remote.OpenTurnNow?.TurnNumber == number, seconds), $"turn {number} never opened");

    /// <summary>A seat's standing made different from what the board would work out, so the server's word can be told apart.</summary>
    protected static MatchSnapshot Marked(MatchSnapshot snapshot, PLAYER_INDEX seat, int shots) =>
        snapshot with { Seats = snapshot.Seats.Select(s => s.Seat == seat ? s with { ShotsTaken = shots } : s).ToArray() };

    /// <summary>What the board shows now, as the server keeps it, without the clocks and hands that are the screen's own.</summary>
    protected string BoardAsServerKeepsIt(MatchSnapshot server) =>
        PlainZeros(Outcomes.WithoutClocks(SnapshotHash.Comparable(remote.Seats.ToServer(SnapshotExtractor.Extract()), server)));

    protected static string Expected(MatchSnapshot server) => PlainZeros(Outcomes.WithoutClocks(server));

    // A zero turned is a negative zero, which the board's own arithmetic makes plain again: the same place.
    static string PlainZeros(string json) => json.Replace(":-0,", ":0,").Replace(":-0}", ":0}");

    protected static PlayerController Seat(PLAYER_INDEX local) => PlayerManager.Instance!.playersList[(int)local - 1];
}
