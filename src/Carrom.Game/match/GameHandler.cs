using Carrom.Game.App;
using Carrom.Game.Board;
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
    public bool isSameTurn, isStrikerPotted, isInFoul;
    public List<PlayerController> resultsList = [];

    static LocalStorage Settings => LocalStorage.getInstance();

    public void AddtoTurnPotList(CoinController puck) => turnPotList.Add(puck);

    public void ResetTurnPotList()
    {
        turnPotList.Clear();
        isStrikerPotted = false;
        isSameTurn = false;
    }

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
        var handler = Settings.gameOverHandler;
        if (Settings.game_Type == GAME_TYPE.CHALLENGE) return CheckChallengeOver(handler);

        var over = Settings.carrom_Mode == CARROM_MODE.FREESTYLE
            ? totalPucksLeft == 0
            : totalRedLeft == 0 && (totalBlackLeft == 0 || totalWhiteLeft == 0);
        if (!over) return false;
        handler.gameOverReason = GO_REASON.GameComplete;
        RankSeats(handler);
        return true;
    }

    bool CheckChallengeOver(GameOverHandler handler)
    {
        if (totalPucksLeft == 0)
        {
            handler.gameOverReason = GO_REASON.GameComplete;
            handler.gameOverStatus = GO_STATUS.WON;
            return true;
        }
        if (playerManager.livesLeft > 0) return false;
        handler.gameOverReason = GO_REASON.NoLivesLeft;
        handler.gameOverStatus = GO_STATUS.LOST;
        return true;
    }

    // Every seat of the scene is ranked, also the two a two-seat match leaves empty; OrderByDescending is
    // stable, so equal keys keep seat order and PLAYER_1 wins a tie.
    void RankSeats(GameOverHandler handler)
    {
        var byPucks = Settings.carrom_Mode == CARROM_MODE.BLACKWHITE;
        resultsList = playerManager.playersList
            .OrderByDescending(seat => byPucks ? seat.pucksPotted.Count : seat.myScore)
            .ToList();
        handler.firstPlayer = Place(0);
        handler.secondPlayer = Place(1);
        if (Settings.players_Playing != PLAYERS_PLAYING.FOUR_PLAYER) return;
        handler.thirdPlayer = Place(2);
        handler.fourthPlayer = Place(3);
    }

    // A scene with fewer seats leaves the missing places empty.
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
        if (candidates.Count == 0) return coinPatternManager.coins.FirstOrDefault(p => p.isCoinActive)?.gameObject;
        // The draw leaves out the last candidate unless it is the only one.
        var chosen = candidates[Rng.Range(0, candidates.Count - 1)];
        DebugConsole.Info($"Valid Found for Color: {chosen.ballColor} with valid count: {candidates.Count}");
        return chosen.gameObject;
    }

    public void SetRandomCoinTapped()
    {
        var first = coinPatternManager.coins.FirstOrDefault(p => p.isCoinActive);
        if (first is not null) playerManager.currentPlayer.CoinTapped(first.gameObject);
    }

    /// <summary>The challenge result scene.</summary>
    public void ShowGameOver() => AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_gameover);
}
