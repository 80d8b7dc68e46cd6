using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Bots;

/// <summary>
/// Plays every opponent of an online match: runs the shot search, draws one of the best shots it found,
/// puts the striker on that shot's spot and plays it.
/// </summary>
public sealed class BotPlayerController : BotDriver<BotPlayerController>
{
    const float PlaceSeconds = 1f, SettleSeconds = 0.5f;

    public SceneObject? botBlocker;
    public Bot_Shot? bot_Shot;

    protected override float PowerSeconds => 1f;

    /// <summary>The start of any seat's turn in an online match, after the legal targets are marked.</summary>
    public void TurnStarted(PlayerController seat)
    {
        EndEarlierTurn();
        BotManager.Instance?.StopSearch();
        botBlocker?.SetActive(seat.isOnline);
        if (seat.isOnline) TriggerBotManager();
    }

    public void TriggerBotManager()
    {
        var bots = BotManager.Instance!;
        var spawn = Seat.spawnInner.transform.position;
        bots.SetPosition_Axis(new Vector3(spawn.X, bots.transform.position.Y, spawn.Z));
        bots.SetttingAims(false);
    }

    /// <summary>
    /// Draws the shot from the best list that has any; the last shot filed is never drawn from a list of two or
    /// more. A search that filed nothing still plays, straight at the nearest legal puck from where the striker
    /// stands: a seat with no turn timer (a demo's) would otherwise wait for ever.
    /// </summary>
    public void SetupShot()
    {
        bot_Shot = null;
        var bots = BotManager.Instance!;
        var list = bots.pocketList.Count > 0 ? bots.pocketList
            : bots.nonPocketList.Count > 0 ? bots.nonPocketList
            : bots.nonCoinList;
        if (list.Count == 0)
        {
            if (GameHandler.Instance!.NearestTarget(StrikerPosition) is { } nearest) AimAt(nearest);
            return;
        }
        bot_Shot = list[Rng.Range(0, list.Count - 1)];
        SetHitterPosition();
    }

    public void SetHitterPosition()
    {
        var shot = bot_Shot!;
        Global.DebugLog($"POS SET: {shot.position}", true);
        var striker = Seat.strikerTriggerController.transform;
        // The probes sweep at their own height; the striker keeps its own.
        var spot = new Vector3(shot.position.X, striker.position.Y, shot.position.Z);
        timeline = Tween.Sequence()
            .Append(striker.MoveTo(spot, PlaceSeconds).SetEase(Ease.InOutBack))
            .AppendCallback(() => Controls.SetMoverPos(spot))
            .AppendInterval(SettleSeconds)
            .AppendCallback(SetTarget);
    }

    public void SetTarget()
    {
        var shot = bot_Shot!;
        targetObj = shot.targetObj;
        direction = Miss(shot.direction, Seat.aimError);
        dist = Math.Abs(shot.distance);
        Global.DebugLog($"Distance to target: {dist}", true);
        PressSoon();
    }

    /// <summary>The shot's line turned by an angle drawn up to the bot's aim error either way.</summary>
    static Vector3 Miss(Vector3 line, float error)
    {
        if (error <= 0f) return line;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(-error, error) * MathF.PI / 180f);
        return Vector3.Transform(line, turn);
    }

    public override void SetPowerCircle()
    {
        base.SetPowerCircle();
        SeatControls.BotGuideTest();
    }

    protected override void GiveUp()
    {
        SeatControls.AimUsed();
        base.GiveUp();
    }
}
