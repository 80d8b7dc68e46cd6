using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Core.Rules;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Replay;

/// <summary>
/// Puts a <see cref="MatchSnapshot"/> into a running play scene: a fresh one, or the same match going back
/// to a turn it already played. The physics starts afresh from the restored places, so the scene plays on
/// from there exactly as any other scene loaded with the same snapshot.
/// </summary>
public static class SnapshotLoader
{
    /// <summary>The board, the seats, the lives, the turn and the random source; the turn itself is not opened.</summary>
    public static void Load(MatchSnapshot snapshot)
    {
        WriteSettings(snapshot);
        SetTable(snapshot);
        var coins = GameHandler.Instance!.coinPatternManager;
        if (!SameRack(coins, snapshot)) Rerack(coins, snapshot);
        for (var k = 0; k < snapshot.Pucks.Length; k++) Place(coins.coins[k], snapshot.Pucks[k]);
        var seats = PlayerManager.Instance!;
        foreach (var seat in snapshot.Seats) Seat(seats.playersList[(int)seat.Seat - 1], seat, snapshot);
        seats.targets = snapshot.Targets;
        seats.lives = snapshot.Lives;
        seats.livesLeft = snapshot.LivesLeft;
        if (seats.currentPlayer.playerIndex != snapshot.Current) seats.ConfigPlayer(snapshot.Current);
        seats.previousPlayer = seats.playersList[(int)snapshot.Previous - 1];
        seats.SetUI();
        var handler = GameHandler.Instance!;
        handler.ResetTurnPotList();
        handler.isInFoul = false;
        handler.UpdatePucksLeft();
        Global_Aim.Reset();
        Rng.Restore(snapshot.Random);
        Physics.Rebuild();
    }

    /// <summary>Opens the current seat's turn at once: its striker on its spot, ready to shoot.</summary>
    public static void OpenTurn()
    {
        var seat = PlayerManager.Instance!.currentPlayer;
        var striker = seat.strikerController;
        seat.gameObject.SetActive(true);
        if (SeatHands.IsPerson(seat)) seat.powerCircle.Show();
        else seat.powerCircle.Hide();
        seat.isOverLapping = false;
        seat.powerCircle.SetIdleValid();
        seat.strikerTriggerController.isTask1 = seat.strikerTriggerController.isTask2 = false;
        striker.visualObject.SetActive(true);
        striker.sphereCollider_visual.isTrigger = true;
        striker.visualObject.transform.position = striker.strikerBasePos;
        seat.MyTurnSequence();
    }

    static void WriteSettings(MatchSnapshot snapshot)
    {
        var settings = LocalStorage.getInstance();
        settings.game_Type = snapshot.GameType;
        settings.carrom_Mode = snapshot.Mode;
        settings.players_Playing = snapshot.Players;
        settings.carrom_Type = snapshot.Board;
    }

    static void SetTable(MatchSnapshot snapshot)
    {
        if (ThemeManager.Instance is { } theme && theme.tableIndex != snapshot.Table) theme.SelectTable(snapshot.Table);
        var pockets = SnapshotExtractor.Pockets();
        for (var k = 0; k < pockets.Length && k < snapshot.PocketsShowingStriker.Length; k++)
        {
            if (snapshot.PocketsShowingStriker[k]) pockets[k].showExtraStriker();
            else pockets[k].hideExtraStriker();
        }
    }

    static bool SameRack(CoinPatternManager coins, MatchSnapshot snapshot) =>
        coins.coins.Select(puck => puck.ballColor).SequenceEqual(snapshot.Pucks.Select(puck => puck.Colour));

    // A scene racked from another layout gets the snapshot's pucks instead, made in the snapshot's order.
    static void Rerack(CoinPatternManager coins, MatchSnapshot snapshot)
    {
        foreach (var puck in coins.coins) SceneObject.Destroy(puck.gameObject);
        coins.coins.Clear();
        coins.totalBalls = 0;
        foreach (var puck in snapshot.Pucks)
            coins.LoadBallOfColor(puck.Colour, [new Vector3(puck.HomeX, 0, puck.HomeZ)]);
    }

    static void Place(CoinController puck, PuckSnapshot saved)
    {
        puck.coinPos = new Vector3(saved.HomeX, Global_Game.constant_puck_y, saved.HomeZ);
        var at = new Vector3(saved.X, Global_Game.constant_puck_y, saved.Z);
        if (saved.Place == PuckPlace.OnBoard) puck.PlaceOnBoard(at);
        // A puck already out of play may still be gliding to its tray; it is left to arrive.
        else if (puck.isCoinActive || puck.gameObject.activeSelf && !puck.isTask1 && !puck.isTask2) puck.PlaceInTray(at);
    }

    static void Seat(PlayerController seat, SeatSnapshot saved, MatchSnapshot snapshot)
    {
        seat.isCPU = saved.IsCpu;
        seat.isOnline = saved.IsOnline;
        seat.bw_Puck = saved.OwnColour;
        Puck Rack(int id) => new(id, snapshot.Pucks[id].Colour);
        seat.TakeTally(new SeatTally(saved.Seat, saved.Credited.Select(Rack).ToList(),
            saved.PendingQueen is { } queen ? Rack(queen) : null, saved.OwnColour, saved.Combos, saved.PotsTaken,
            saved.AllCombo, saved.AllLives, saved.HeartsLeft), GameHandler.Instance!);
        seat.playerInfo.shotsTaken = saved.ShotsTaken;
        if (saved.HeartsLeft is { } hearts && seat.infoCard?.lifeHandler is { } card && card.lifeLeft != hearts) Hearts(card, hearts);
        var striker = seat.strikerController;
        striker.strikerBasePos = new Vector3(saved.BaseX, striker.strikerBasePos.Y, saved.BaseZ);
        seat.isTimerActive = saved.TimerActive;
        seat.timeLeft = saved.TimeLeft;
        seat.UpdateProgress();
    }

    static void Hearts(LifeHandler card, int hearts)
    {
        card.resetLife();
        while (card.lifeLeft > hearts) card.ReduceLife(HEART_LOST_REASON.TimeUp);
    }
}
