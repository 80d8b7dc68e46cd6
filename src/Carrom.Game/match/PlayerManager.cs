/*
 * Keeps the match's current seat and prepares the board's surroundings for it. SetGameChallenge or
 * SetGameClassic first sets the bars, camera bounds and, for a challenge, the level's targets and
 * lives. After that NextTurn picks a seat, ConfigPlayer moves the camera, and SetCurrentPlayer
 * shows that seat and hides the others. The UI methods and NextTurn read currentPlayer without a
 * null check, so a seat must have been chosen before they run.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Match;

/// <summary>
/// The seats around the board: whose turn it is, the fixed rotation, the camera's lean toward the seat
/// that shoots, the challenge's lives and targets, and the top bars.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>
    /// Must be in seat order, because SetClassicUI binds cards by position: index 0 is PLAYER_1 and
    /// index 2 is PLAYER_3. The turn code searches by playerIndex instead.
    /// </summary>
    public List<PlayerController> playersList = [];
    public PlayerController currentPlayer = null!;
    /// <summary>
    /// The seat that was current before the last SetCurrentPlayer call. It equals currentPlayer
    /// after the first call, or when the same seat is chosen again.
    /// </summary>
    public PlayerController? previousPlayer;
    /// <summary>
    /// targets and lives hold the level's own figures; livesLeft is the one that changes during
    /// play.
    /// </summary>
    public int targets, lives, livesLeft;

    public ChallengeTopBar? challengeTopBar;
    public SceneObject? topBarChallenge, topBarClassic;
    public TopBar_2Player? topBar_2p;
    public TopBar_4Player? topBar_4p;
    public SceneObject? bottomPowerBar;
    public CameraBound? cameraBound;
    public SceneObject? levelGameTip;

    static LocalStorage Settings => LocalStorage.getInstance();
    static bool FourSeats => Settings.players_Playing == PLAYERS_PLAYING.FOUR_PLAYER;

    /// <summary>The seats that take turns: the one seat of a challenge, the two baseline seats of a two-seat match, or all four.</summary>
    public List<PlayerController> SeatsInPlay => playersList.Where(seat => InPlay(seat.playerIndex)).ToList();

    /// <summary>
    /// A challenge ignores the seat count, so PLAYER_1 alone plays even if the stored setting is
    /// FOUR_PLAYER.
    /// </summary>
    static bool InPlay(PLAYER_INDEX seat) => Settings.game_Type == GAME_TYPE.CHALLENGE
        ? seat == PLAYER_INDEX.PLAYER_1
        : FourSeats || seat is PLAYER_INDEX.PLAYER_1 or PLAYER_INDEX.PLAYER_3;

    /// <summary>
    /// A bar that is already assigned is kept. If none is found the field stays null, which the
    /// challenge methods tolerate.
    /// </summary>
    protected override void OnAwake() => challengeTopBar ??= topBarChallenge?.GetComponent<ChallengeTopBar>();

    public void SetGameChallenge()
    {
        topBarClassic?.SetActive(false);
        topBarChallenge?.SetActive(true);
        bottomPowerBar?.SetActive(true);
        SetCameraExtents(8.5f);
        var level = GameManager.LevelBeingPlayed();
        // Targets and lives must be set before SetChallengeUI, which prints both.
        targets = level.targets;
        lives = livesLeft = level.lives;
        SetChallengeUI();
        challengeTopBar?.starbarLoader?.resetStarBar();
    }

    public void SetGameClassic()
    {
        topBarClassic?.SetActive(true);
        topBarChallenge?.SetActive(false);
        bottomPowerBar?.SetActive(false);
        // Both bars are hidden first, so changing between two and four seats leaves just the
        // matching one visible.
        topBar_2p?.Hide();
        topBar_4p?.Hide();
        if (FourSeats)
        {
            SetCameraExtents(9.5f);
            topBar_4p?.SetUp();
            topBar_4p?.Show();
        }
        else
        {
            SetCameraExtents(8.5f);
            topBar_2p?.SetUp();
            topBar_2p?.Show();
        }
        // Runs after SetUp, so the cards are refilled from their reset state and bound to their
        // seats.
        SetClassicUI();
    }

    void SetCameraExtents(float extents)
    {
        if (cameraBound is not null) cameraBound.targetBounds = new BoxBounds(Vector3.Zero, new Vector3(extents));
    }

    /// <summary>Refreshes the cards, then binds each seat to its card.</summary>
    public void SetClassicUI()
    {
        var cards = FourSeats ? topBar_4p?.Cards : topBar_2p?.Cards;
        // Without the matching bar, seats keep whatever infoCard they already had.
        if (cards is null) return;
        foreach (var card in cards) card.Set();
        if (FourSeats)
            for (var k = 0; k < 4; k++) playersList[k].infoCard = cards[k];
        else
        {
            playersList[0].infoCard = cards[0];
            // The two-seat bar lists its cards as player1 and player3, so its second card belongs
            // to the third seat in the list.
            playersList[2].infoCard = cards[1];
        }
    }

    public void SetUI()
    {
        if (Settings.game_Type == GAME_TYPE.CHALLENGE) SetChallengeUI();
        else SetClassicUI();
    }

    public void SetChallengeUI()
    {
        var credited = currentPlayer.pucksPotted.Count;
        var bar = challengeTopBar;
        if (bar is null) return;
        bar.starbarLoader?.updateStarBar(credited, targets, -1);
        if (bar.livesText is not null) bar.livesText.text = $"{Math.Max(0, livesLeft)}/{lives}";
        if (bar.targetText is not null) bar.targetText.text = $"{credited}/{targets}";
    }

    /// <summary>Adds or takes challenge lives; never below none.</summary>
    public void SetLives(int amount)
    {
        // With 1 life left, an amount of -2 gives 0. The total in lives is untouched, so the text
        // still reads against the level's figure.
        livesLeft = Math.Max(0, livesLeft + amount);
        SetChallengeUI();
    }

    public void NextTurn()
    {
        if (Settings.game_Type == GAME_TYPE.CHALLENGE)
        {
            // A challenge stays on PLAYER_1 and starts no turn timer here.
            Config_Player1();
            return;
        }
        // Every clock is stopped before one starts, so at most one seat counts down and the other
        // rings are emptied.
        foreach (var seat in playersList) seat.StopTimer();
        // When the shooter keeps the turn, the seat and previousPlayer stay as they are, but the
        // clock below still restarts in full. With four seats the order is 1, 3, 2, 4, then 1
        // again.
        if (!GameHandler.Instance!.isSameTurn) ConfigPlayer(NextSeat(currentPlayer.playerIndex));
        currentPlayer.StartTimer();
    }

    // Opposite seats alternate first, then the two side seats.
    static PLAYER_INDEX NextSeat(PLAYER_INDEX seat) => seat switch
    {
        PLAYER_INDEX.PLAYER_1 => PLAYER_INDEX.PLAYER_3,
        PLAYER_INDEX.PLAYER_3 => FourSeats ? PLAYER_INDEX.PLAYER_2 : PLAYER_INDEX.PLAYER_1,
        PLAYER_INDEX.PLAYER_2 => PLAYER_INDEX.PLAYER_4,
        _ => PLAYER_INDEX.PLAYER_1,
    };

    public void Config_Player1() => ConfigPlayer(PLAYER_INDEX.PLAYER_1);
    public void Config_Player2() => ConfigPlayer(PLAYER_INDEX.PLAYER_2);
    public void Config_Player3() => ConfigPlayer(PLAYER_INDEX.PLAYER_3);
    public void Config_Player4() => ConfigPlayer(PLAYER_INDEX.PLAYER_4);

    // The camera leans toward a side seat and sits centred for the two baseline seats.
    public void ConfigPlayer(PLAYER_INDEX seat)
    {
        SetCurrentPlayer(seat);
        // PLAYER_2 sits on the right and PLAYER_4 on the left, hence the opposite signs.
        var x = seat switch { PLAYER_INDEX.PLAYER_2 => 1f, PLAYER_INDEX.PLAYER_4 => -1f, _ => 0f };
        cameraBound?.transform.MoveXTo(x, 0.2f);
    }

    public void SetCurrentPlayer(PLAYER_INDEX pIndex)
    {
        // Read before the loop, which overwrites currentPlayer.
        var hadCurrent = currentPlayer is not null;
        if (hadCurrent) previousPlayer = currentPlayer;
        foreach (var seat in playersList)
        {
            if (seat.playerIndex == pIndex)
            {
                currentPlayer = seat;
                seat.ShowPlayer();
            }
            else seat.HidePlayer();
        }
        // On the first call there is no earlier seat, so previousPlayer takes the new one rather
        // than staying null.
        if (!hadCurrent) previousPlayer = currentPlayer;
    }

    public void ShowTipLevel(int timeOut)
    {
        levelGameTip?.SetActive(true);
        Invoke(HideTipLevel, timeOut);
    }

    public void HideTipLevel() => levelGameTip?.SetActive(false);
}
