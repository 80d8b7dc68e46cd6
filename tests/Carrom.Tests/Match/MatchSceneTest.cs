using System.Globalization;
using System.Numerics;
using Carrom.Game.App.Feedback;
using Carrom.Game.Board;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Content;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.Content;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Match;

/// <summary>
/// Opens the real play scene on a small layout of the test's own, then plays shots the way a person
/// would: the striker is placed, turned and fired through its controller, and the board runs to rest.
/// </summary>
public abstract class MatchSceneTest : ProfileTest
{
    /// <summary>How far inside a pocket's centre a puck sits on its lip: just outside the drop.</summary>
    protected const float Lip = 0.7f;

    readonly TempContentRoot content = new();

    protected MatchSceneTest()
    {
        Rng.Seed(7);
        DOManager.Content = content.Loader;
        // The first-match lesson stops the clock while it shows; its own tests turn it back on.
        GameData.LessonDone = true;
    }

    public override void Dispose()
    {
        DOManager.Content = new ContentLoader();
        content.Dispose();
        base.Dispose();
    }

    protected static GameManager Game => GameManager.Instance!;
    protected static GameHandler Handler => GameHandler.Instance!;
    protected static PlayerManager Seats => PlayerManager.Instance!;
    protected static PlayerController Current => Seats.currentPlayer;
    protected static PlayerController Seat(PLAYER_INDEX index) => Seats.playersList[(int)index - 1];
    protected static GameOverHandler Result => LocalStorage.getInstance().gameOverHandler;
    protected static CheersManager Cheers => CheersManager.Instance!;

    /// <summary>The centre of pocket 0 to 3 (near left, near right, far right, far left).</summary>
    protected static Vector3 Pocket(int index) => BoardGeometry.PocketPosition(index);

    /// <summary>A point <paramref name="distance"/> from a pocket's centre toward the middle of the board.</summary>
    protected static Vector3 InFrom(int pocket, float distance, float sideways = 0f)
    {
        var inward = -Vector3.Normalize(Pocket(pocket));
        var across = new Vector3(-inward.Z, 0, inward.X);
        return Pocket(pocket) + inward * distance + across * sideways;
    }

    /// <summary>Opens a match on a layout of the given pucks and runs it to the first shootable striker.</summary>
    protected void Open(GAME_TYPE type, CARROM_MODE mode, PLAYERS_PLAYING seats, int lives, params (Ball_Color colour, Vector3 at)[] pucks)
    {
        var layout = Layout(pucks, lives);
        content.Write("Levels/Classic/fixture.json", layout.Replace("\"NORMAL\"", "\"CLASSIC\""))
            .Write("Levels/DiscPool/fixture.json", layout.Replace("\"NORMAL\"", "\"DISCPOOL\""))
            .Write("Levels/1.Normal/fixture.json", layout);
        new SceneObject("DOManager").AddComponent<DOManager>();
        var settings = LocalStorage.getInstance();
        settings.game_Type = type;
        settings.carrom_Mode = mode;
        settings.players_Playing = seats;
        UsersManager.ResetPlayers();
        PlayScene.Build();
        host.Seconds(1.4f);
        Assert.True(host.RunUntil(Shootable, 2f), "the first striker never became shootable");
    }

    static string Layout((Ball_Color colour, Vector3 at)[] pucks, int lives)
    {
        string List(Ball_Color colour) => $"\"{colour}\": [" + string.Join(", ", pucks.Where(p => p.colour == colour)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"[{p.at.X}, {p.at.Y}, {p.at.Z}]"))) + "]";
        var lists = string.Join(", ", pucks.Select(p => p.colour).Distinct().Select(List));
        return $$"""
            { "level_id": 1, "level_type": "NORMAL", "table_id": 0, "lives": {{lives}}, "targets": {{pucks.Length}}{{(lists.Length > 0 ? ", " + lists : "")}} }
            """;
    }

    protected static bool Shootable() =>
        Current.strikerController is { isStrikerRested: true } striker && striker.gameObject.activeSelf && !Game.isGamePaused;

    protected static CoinController Puck(int coinIndex) => Handler.coinPatternManager.coins[coinIndex];

    /// <summary>The puck of this colour created first.</summary>
    protected static CoinController First(Ball_Color colour) => Handler.coinPatternManager.coins.First(p => p.ballColor == colour);

    /// <summary>Colours of a seat's credited pucks, in crediting order.</summary>
    protected static Ball_Color[] Credited(PLAYER_INDEX seat) => Seat(seat).pucksPotted.Select(p => p.ballColor).ToArray();

    /// <summary>A puck away from everything, so a layout is never emptied by the shot under test.</summary>
    protected static (Ball_Color, Vector3) Spare(Ball_Color colour, float x = 0f) => (colour, new Vector3(x, 0, 2f));

    /// <summary>
    /// Fires the current seat's striker from <paramref name="from"/> toward <paramref name="toward"/> with the
    /// given pull, then runs the board until the turn is resolved: the next striker is shootable, or the match is over.
    /// </summary>
    protected void Shoot(Vector3 from, Vector3 toward, float pull)
    {
        Fire(from, toward, pull);
        Assert.True(host.RunUntil(() => Result.isGameOver || Shootable(), 20f), "the shot never came to rest");
    }

    /// <summary>Fires the current seat's striker and returns once it is on its way.</summary>
    protected void Fire(Vector3 from, Vector3 toward, float pull)
    {
        var striker = Current.strikerController;
        var body = striker.visualObject.transform;
        body.position = new Vector3(from.X, body.position.Y, from.Z);
        var direction = toward - from;
        body.eulerAngles = new Vector3(0, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, 0);
        striker.OnClickDown();
        striker.SetThrust(pull);
        striker.OnClickUp();
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 1f), "the striker was not fired");
    }

    /// <summary>A shot that drops the puck on a pocket's lip and leaves the striker on the board.</summary>
    protected void PotFromLip(int pocket) => Shoot(InFrom(pocket, Lip + 1.3f), Pocket(pocket), 0.25f);

    /// <summary>The two pucks of <see cref="Pair"/>, lined up on a pocket's diagonal, both dropped by one shot, the front one first.</summary>
    protected void PotPair(int pocket) => Shoot(InFrom(pocket, Lip + 0.85f + 1.3f), Pocket(pocket), 0.7f);

    /// <summary>A puck on a pocket's lip and one just behind it, for <see cref="PotPair"/>.</summary>
    protected static (Ball_Color, Vector3)[] Pair(int pocket, Ball_Color front, Ball_Color back) =>
        [(front, InFrom(pocket, Lip)), (back, InFrom(pocket, Lip + 0.85f))];

    /// <summary>A hard shot at a puck on a pocket's lip: the puck drops and the striker follows it in.</summary>
    protected void PotWithStriker(int pocket) => Shoot(InFrom(pocket, Lip + 1.3f), Pocket(pocket), 1.2f);

    /// <summary>Lets the current seat's turn run out, then waits for the next striker.</summary>
    protected void TimeOut()
    {
        var seat = Current;
        Assert.True(host.RunUntil(() => Current != seat || seat.timeLeft >= seat.TIME_FOR_TURN - 0.01f && !seat.isTimerActive, 30f));
        Assert.True(host.RunUntil(() => Shootable() && Current.isTimerActive, 5f));
    }

    /// <summary>A shot into an empty stretch of board that touches nothing.</summary>
    protected void Miss() => Shoot(MissFrom, new Vector3(0, 0, 0), 0.2f);

    protected static readonly Vector3 MissFrom = new(0, 0, -5.1f);

    /// <summary>A shot that sends the striker into an empty pocket.</summary>
    protected void PotStriker(int pocket) => Shoot(InFrom(pocket, 2.5f), Pocket(pocket), 1.2f);
}
