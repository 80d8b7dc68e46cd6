using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Game.Replay;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Server.Matches;

/// <summary>
/// The opening turn of an online match, as the play scene itself racks it: built once per seat count and
/// variant in the server's own copy of the game (not a lane's), then handed out with each match's own seed.
/// Every seat is marked a person's: the server decides who plays a seat, so the resolver plays exactly the
/// shot it is given and no bot of the scene's own takes a turn.
/// </summary>
public sealed class OpeningFactory
{
    const float StartLimitSeconds = 10f;

    // Kept for the process: every server in it lays out the same boards.
    static readonly Dictionary<(PLAYERS_PLAYING, CARROM_MODE), MatchSnapshot> openings = [];

    public MatchSnapshot Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        lock (GameProcess.Gate)
        {
            if (!openings.TryGetValue((seats, mode), out var opening)) openings[(seats, mode)] = opening = Build(seats, mode);
            return opening with { Random = new RngState(seed, 0) };
        }
    }

    static MatchSnapshot Build(PLAYERS_PLAYING seats, CARROM_MODE mode)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        // The first match's lesson would hold the turn clock still; online matches are played by old hands.
        GameData.LessonDone = true;
        var host = new HeadlessHost(ShotResolver.FrameTime, rethrow: false);
        var settings = LocalStorage.getInstance();
        settings.game_Type = GAME_TYPE.ONLINE;
        settings.players_Playing = seats;
        settings.carrom_Mode = mode;
        settings.carrom_Type = CARROM_TYPE.CLASSIC;
        UsersManager.ResetPlayers();
        new SceneObject("DOManager").AddComponent<DOManager>();
        PlayScene.Build();
        try
        {
            if (!host.RunUntil(() => ShotRecorder.Instance?.Opening is not null, StartLimitSeconds))
                throw new InvalidOperationException("the play scene did not open its first turn");
            var opening = ShotRecorder.Instance!.Opening!;
            return opening with { Seats = opening.Seats.Select(seat => seat with { IsCpu = false, IsOnline = false }).ToArray() };
        }
        finally { Engine.Reset(); }
    }
}
