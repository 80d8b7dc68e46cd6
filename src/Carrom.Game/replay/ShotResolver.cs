using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Replay;

/// <summary>
/// Resolves one shot from a snapshot with no window: a fresh play scene at a fixed frame time, the snapshot
/// loaded, the shot played by the remote-seat driver, run until the next turn opens or the match ends.
/// It owns the process's engine while it runs (and leaves it reset, with a store in memory), so nothing that
/// ran before reaches the result; to resolve several at once, give each its own <see cref="ResolverLane"/>.
/// </summary>
public static class ShotResolver
{
    /// <summary>The frame time the resolver runs at: one physics step per frame.</summary>
    public const float FrameTime = 0.02f;
    /// <summary>The board settles this long after loading, as a live turn does before its shot (the pockets are wired by then).</summary>
    const float SettleSeconds = 0.6f;
    const float SceneStartLimit = 5f, ShotLimit = 120f;

    public static ShotOutcome Resolve(MatchSnapshot snapshot, ShotCommand shot)
    {
        try
        {
            var host = Open(snapshot);
            var recorder = ShotRecorder.Instance!;
            SnapshotLoader.Load(snapshot);
            SnapshotLoader.OpenTurn();
            recorder.Begin(snapshot);
            host.Seconds(SettleSeconds);
            if (!RemoteSeatDriver.Play(shot)) throw new InvalidOperationException("the snapshot's seat cannot shoot");
            var result = LocalStorage.getInstance().gameOverHandler;
            if (!host.RunUntil(() => recorder.lastShot is not null || result.isGameOver, ShotLimit))
                throw new InvalidOperationException($"the shot did not come to rest in {ShotLimit} s");
            return (recorder.lastShot ?? recorder.Finished()!).Outcome;
        }
        finally { Engine.Reset(); }
    }

    /// <summary><see cref="Resolve"/> on the text forms, for a caller in another load context.</summary>
    public static string ResolveText(string snapshot, string shot) =>
        Resolve(MatchSnapshot.FromJson(snapshot), ReplayJson.Read<ShotCommand>(shot)).ToJson();

    static HeadlessHost Open(MatchSnapshot snapshot)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        var host = new HeadlessHost(FrameTime);
        var settings = LocalStorage.getInstance();
        settings.game_Type = snapshot.GameType;
        settings.carrom_Mode = snapshot.Mode;
        settings.players_Playing = snapshot.Players;
        settings.carrom_Type = snapshot.Board;
        StatsData.LevelStageOn = (int)snapshot.Stage;
        StatsData.LevelPlaying = snapshot.Level;
        UsersManager.ResetPlayers();
        new SceneObject("DOManager").AddComponent<DOManager>();
        PlayScene.Build();
        if (!host.RunUntil(FirstTurnOpen, SceneStartLimit)) throw new InvalidOperationException("the play scene did not open a turn");
        return host;
    }

    static bool FirstTurnOpen() => ShotRecorder.Instance?.Opening is not null && GameManager.Instance is { isGamePaused: false };
}
