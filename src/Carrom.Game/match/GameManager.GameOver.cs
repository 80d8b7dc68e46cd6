using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.App.Feedback;
using Carrom.Game.Levels;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;

namespace Carrom.Game.Match;

// The end of a match: result, stars and crown, statistics, the revive offer and leaving early.
public sealed partial class GameManager
{
    public const float ResultDelay = 1f;

    /// <summary>The pass-and-play and computer result popup.</summary>
    public Popup_GameOver? popupGameOver;

    public Online.Popup_GameOverOnline? popupGameOverOnline;

    /// <summary>Records the result once the game-over test has passed; <paramref name="hasQuit"/> changes nothing.</summary>
    // The result's statistics and wallet are saved together, so a crash cannot keep half of them.
    public void GameOver(bool hasQuit) => Prefs.WriteGroup(RecordGameOver);

    void RecordGameOver()
    {
        Settings.gameOverHandler.devicePlayer = DevicePlayer;
        switch (Settings.game_Type)
        {
            case GAME_TYPE.LOCAL:
            case GAME_TYPE.CPU:
            case GAME_TYPE.ONLINE:
                PlacePlayers();
                if (Handler.resultsList[0].playerIndex == PLAYER_INDEX.PLAYER_1) ClassicGameWon();
                else ClassicGameLost();
                break;
            case GAME_TYPE.CHALLENGE:
                if (ChallengeOver()) return;
                break;
        }
        MatchStatistics.AddShotsAndPots(DevicePlayer);
        CancelInvoke(CheckXp_GameOver);
        Invoke(CheckXp_GameOver, ResultDelay);
    }

    void PlacePlayers()
    {
        // The ranking holds only the seats in play, so a two-seat result fills two places.
        var ranking = Handler.resultsList;
        PlacesPopup? popup = Settings.game_Type == GAME_TYPE.ONLINE ? popupGameOverOnline : popupGameOver;
        if (popup is null) return;
        var keys = ranking.Select(RankKey).ToList();
        for (var k = 0; k < ranking.Count && k < 4; k++)
        {
            popup.SetPlayer(PLAYER_POSITION.FIRST + k, ranking[k]);
            popup.SetTie(PLAYER_POSITION.FIRST + k, IsTied(keys, k));
        }
    }

    /// <summary>What the places are decided by: credited pucks in black and white, points in freestyle.</summary>
    static int RankKey(PlayerController seat) =>
        Settings.carrom_Mode == CARROM_MODE.BLACKWHITE ? seat.pucksPotted.Count : seat.myScore;

    /// <summary>A place shares its key with the place above or below it, so the seat order broke the tie.</summary>
    public static bool IsTied(IReadOnlyList<int> keys, int place) =>
        place > 0 && keys[place] == keys[place - 1] || place + 1 < keys.Count && keys[place] == keys[place + 1];

    /// <summary>Stars and crown of a won level; true when the level was lost and the revive offer takes over.</summary>
    bool ChallengeOver()
    {
        var result = Settings.gameOverHandler;
        var info = DevicePlayer;
        var stars = ChallengeStars.Stars(Seats.lives, Seats.livesLeft);
        var crown = ChallengeStars.Crown(info);
        info.starsEarned = stars;
        info.crownEarned = crown;
        info.challengeIndex = StatsData.LevelPlaying;

        if (result.gameOverStatus == GO_STATUS.WON)
        {
            Seats.challengeTopBar?.starbarLoader?.updateStarBar(0, 0, stars);
            RecordLevelPass(stars, crown);
        }
        if (result.gameOverReason != GO_REASON.NoLivesLeft) return false;
        CtrUI.Instance?._PopupContinue.Open();
        return true;
    }

    static void RecordLevelPass(int stars, int crown)
    {
        var level = StatsData.LevelPlaying;
        if (level < StatsData.LevelOn)
        {
            // A replay keeps the better result and moves on to the next level, but is not a new win.
            StatsData.Set_StarAtLevel(level, stars);
            StatsData.Set_CrownAtLevel(level, crown);
            StatsData.LevelPlaying = level + 1;
            return;
        }
        DOManager.IncreaseLevel_StarCrown(stars, crown);
        MatchStatistics.LevelWon();
    }

    public void CheckXp_GameOver()
    {
        Global.xpPoints = ExperienceTally.Compute(Settings.game_Type, Settings.gameOverHandler, DevicePlayer, StatsData.LevelPlaying, StatsData.LevelOn);
        ContinueGameOver();
    }

    public void ContinueGameOver()
    {
        AdsController.CheckShowAd(AD_AT.GameEnd);
        switch (Settings.game_Type)
        {
            case GAME_TYPE.CHALLENGE: Handler.ShowGameOver(); break;
            case GAME_TYPE.ONLINE: popupGameOverOnline?.Show(); break;
            default: popupGameOver?.Show(); break;
        }
    }

    public void LeftTheGame(bool isRestart)
    {
        // Leaving a match the server keeps forfeits the seat there; a new one starts from the rooms, not here.
        if (RemoteMatch.Instance is { } remote)
        {
            remote.Resign();
            isRestart = false;
        }
        Prefs.WriteGroup(() =>
        {
            MatchStatistics.LeftTheGame();
            MatchStatistics.AddShotsAndPots(DevicePlayer);
        });
        LoadingManager.Instance?.SetToast("You Lost!", 1f);
        var info = InfoMaster.Instance!;
        AppController.Instance?.LoadScene(isRestart ? info.scene_game : info.scene_home, false);
    }

    public void LevelWon() => MatchStatistics.LevelWon();
    public void LevelLost() => MatchStatistics.LevelLost();
    public void ClassicGameWon() => MatchStatistics.ClassicGameWon();
    public void ClassicGameLost() => MatchStatistics.ClassicGameLost();

    /// <summary>The record of the person holding the device, for whom results count.</summary>
    PlayerInfo DevicePlayer => Seats.playersList[0].playerInfo;
}
