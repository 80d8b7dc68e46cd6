using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Board;
using Carrom.Game.Core.Rules;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Match;

/// <summary>
/// The bookkeeper of one shot: which pucks went in, how many of each colour are left, the shot's flags,
/// the end-of-match test with its ranking, and the pucks an opponent may aim at.
/// </summary>
public sealed class GameHandler : Singleton<GameHandler>
{
    public CoinPatternManager coinPatternManager = null!;
    public PlayerManager playerManager = null!;
    public readonly List<CoinController> turnPotList = [];
    public int totalPucksLeft = Global.NA_number, totalRedLeft = Global.NA_number,
        totalBlackLeft = Global.NA_number, totalWhiteLeft = Global.NA_number;
    public bool isSameTurn, isStrikerPotted, isInFoul, isTimedOut;
    public List<PlayerController> resultsList = [];

    static LocalStorage Settings => LocalStorage.getInstance();

    public void AddtoTurnPotList(CoinController puck) => turnPotList.Add(puck);

    public void ResetTurnPotList()
    {
        turnPotList.Clear();
        isStrikerPotted = false;
        isSameTurn = false;
        isTimedOut = false;
    }

    /// <summary>The shot as the rules read it: the pucks that went in, in order, and its flags.</summary>
    public ShotFacts Shot => new(turnPotList.Select(RulePuck).ToList(), isStrikerPotted, isTimedOut);

    public BoardCount PucksLeft => new(totalPucksLeft, totalRedLeft, totalBlackLeft, totalWhiteLeft);

    /// <summary>A puck of the rack as the rules name it: its place in the rack.</summary>
    public Puck RulePuck(CoinController puck) => new(coinPatternManager.coins.IndexOf(puck), puck.ballColor);

    public CoinController CoinOf(Puck puck) => coinPatternManager.coins[puck.Id];

    public void UpdatePucksLeft()
    {
        totalPucksLeft = totalRedLeft = totalBlackLeft = totalWhiteLeft = 0;
        foreach (var puck in coinPatternManager.coins)
        {
            if (!puck.isCoinActive) continue;
            puck.SetRested();
            totalPucksLeft++;
            switch (puck.ballColor)
            {
                case Ball_Color.RED: totalRedLeft++; break;
                case Ball_Color.BLACK: totalBlackLeft++; break;
                case Ball_Color.YELLOW: totalWhiteLeft++; break;
            }
        }
    }

    public bool CheckGameOver()
    {
        var seats = playerManager.SeatsInPlay;
        var end = TurnRules.GameOver(Settings.game_Type, Settings.carrom_Mode, PucksLeft, playerManager.livesLeft,
            seats.Select(seat => seat.Tally(this)).ToList());
        if (!end.IsOver) return false;
        var handler = Settings.gameOverHandler;
        handler.gameOverReason = end.Reason;
        handler.gameOverStatus = end.Status;
        if (Settings.game_Type != GAME_TYPE.CHALLENGE) Rank(handler, end.Ranking.Select(index => seats.First(s => s.playerIndex == index)));
        return true;
    }

    // Only the seats in play are placed; the places a smaller match leaves stay empty.
    void Rank(GameOverHandler handler, IEnumerable<PlayerController> ranking)
    {
        resultsList = ranking.ToList();
        handler.firstPlayer = Place(0);
        handler.secondPlayer = Place(1);
        handler.thirdPlayer = Place(2);
        handler.fourthPlayer = Place(3);
    }

    PLAYER_INDEX Place(int k) => k < resultsList.Count ? resultsList[k].playerIndex : PLAYER_INDEX.NONE;

    /// <summary>A puck the current seat may aim at: in play, shown, and of its colour unless every colour counts.</summary>
    bool IsValidTarget(CoinController puck)
    {
        if (!puck.isCoinActive || !puck.gameObject.activeInHierarchy) return false;
        // Every puck counts in a challenge, as in freestyle.
        return Settings.game_Type == GAME_TYPE.CHALLENGE
               || Settings.carrom_Mode == CARROM_MODE.FREESTYLE
               || puck.ballColor == Ball_Color.RED
               || puck.ballColor == playerManager.currentPlayer.bw_Puck;
    }

    public void SetBotValid()
    {
        foreach (var puck in coinPatternManager.coins) puck.isBotValid = IsValidTarget(puck);
    }

    public SceneObject? GetTargetObject()
    {
        var candidates = coinPatternManager.coins.Where(IsValidTarget).ToList();
        if (candidates.Count == 0) return AnyPuckInPlay();
        // The draw leaves out the last candidate unless it is the only one.
        var chosen = candidates[Rng.Range(0, candidates.Count - 1)];
        DebugConsole.Debug($"Valid Found for Color: {chosen.ballColor} with valid count: {candidates.Count}");
        return chosen.gameObject;
    }

    /// <summary>The legal target nearest a point, or any puck in play when none is legal; none on an empty board.</summary>
    public SceneObject? NearestTarget(Vector3 from)
    {
        var nearest = coinPatternManager.coins.Where(IsValidTarget).MinBy(puck => Vector3.DistanceSquared(puck.transform.position, from));
        return nearest?.gameObject ?? AnyPuckInPlay();
    }

    SceneObject? AnyPuckInPlay() => coinPatternManager.coins.FirstOrDefault(p => p.isCoinActive)?.gameObject;

    public void SetRandomCoinTapped()
    {
        var first = coinPatternManager.coins.FirstOrDefault(p => p.isCoinActive);
        if (first is not null) playerManager.currentPlayer.CoinTapped(first.gameObject);
    }

    /// <summary>The challenge result scene.</summary>
    public void ShowGameOver() => AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_gameover);
}
