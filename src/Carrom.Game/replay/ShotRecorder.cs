using Carrom.Game.Board;
using Carrom.Game.Core.Rules;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Replay;

/// <summary>
/// Keeps the match as data while it is played: at every turn's opening the snapshot it opens from (and the
/// scene is put to exactly that snapshot, so the live match, a replay and the resolver all play on from the
/// same state), at release what the player did, and the rules' verdicts; the next opening completes the shot.
/// </summary>
public sealed class ShotRecorder : Singleton<ShotRecorder>
{
    /// <summary>The last shot completed, for the replay.</summary>
    public PlayedShot? lastShot;
    /// <summary>What the last turn to close did, shot or lost at its deadline.</summary>
    public ShotOutcome? lastOutcome;
    /// <summary>While true (a replay is playing) nothing is recorded.</summary>
    public bool paused;

    MatchSnapshot? opening;

    /// <summary>The snapshot the turn being played opened from; null until the first turn opens.</summary>
    public MatchSnapshot? Opening => opening;
    ShotCommand? command;
    ShotFacts? facts;
    PuckSnapshot[] atRest = [];
    readonly List<TurnVerdict> verdicts = [];

    protected override void Start()
    {
        GameManager.Instance!.VerdictApplied += Verdict;
        foreach (var seat in PlayerManager.Instance!.playersList) seat.strikerController.Released += Released;
    }

    /// <summary>A turn has opened in the live match: snapshot it, and play on from the snapshot itself.</summary>
    public void TurnOpened()
    {
        if (paused) return;
        var snapshot = SnapshotExtractor.Extract();
        SnapshotLoader.Load(snapshot);
        if (opening is not null)
        {
            lastOutcome = Outcome(snapshot);
            if (command is not null) lastShot = new PlayedShot(opening, command, lastOutcome);
        }
        Begin(snapshot);
    }

    /// <summary>Starts a turn from a snapshot put into the scene by other means.</summary>
    public void Begin(MatchSnapshot snapshot)
    {
        opening = snapshot;
        command = null;
        facts = null;
        atRest = [];
        verdicts.Clear();
    }

    /// <summary>This turn's shot has been let go.</summary>
    public bool ShotUnderWay => command is not null;

    /// <summary>What this turn's player did, once the shot is let go.</summary>
    public ShotCommand? Command => command;

    /// <summary>The shot of this turn when the match ended on it; null when no shot was let go.</summary>
    public PlayedShot? Finished() => opening is null || command is null ? null : new PlayedShot(opening, command, Closing()!);

    /// <summary>What this turn did when the match ended on it, shot or lost at its deadline; null before the first turn.</summary>
    public ShotOutcome? Closing() => opening is null ? null : Outcome(SnapshotExtractor.Extract());

    void Released(StrikerController striker)
    {
        if (paused || opening is null) return;
        var body = striker.visualObject.transform;
        var at = body.localPosition;
        var aim = body.localRotation;
        command = new ShotCommand(at.X, at.Z, aim.Y, aim.W, striker.pull, striker.spin, StatsData.PowerAimActive);
    }

    void Verdict(TurnVerdict verdict)
    {
        if (paused) return;
        if (facts is null)
        {
            facts = GameHandler.Instance!.Shot;
            atRest = SnapshotExtractor.Extract().Pucks;
        }
        verdicts.Add(verdict);
    }

    ShotOutcome Outcome(MatchSnapshot after)
    {
        var shot = facts ?? new ShotFacts([]);
        var foul = shot.StrikerPotted || verdicts.Any(v => v.HeartsLost > 0 || v.Cheers.Any(c => c.Type == CHEER_TYPE.FOUL));
        return new ShotOutcome(shot, foul, atRest, verdicts.ToArray(), End(), after);
    }

    static MatchEnd End()
    {
        var result = LocalStorage.getInstance().gameOverHandler;
        if (!result.isGameOver) return MatchEnd.NotOver;
        PLAYER_INDEX[] places = [result.firstPlayer, result.secondPlayer, result.thirdPlayer, result.fourthPlayer];
        return new MatchEnd(true, result.gameOverReason, result.gameOverStatus, places.Where(p => p != PLAYER_INDEX.NONE).ToArray());
    }
}
