using System.Globalization;
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.App.Transitions;
using Carrom.Game.Art.Ui;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Game.Online;

/// <summary>
/// The matching screen: faces shuffle on the opponents' cards, then "OPPONENT FOUND", the entry fee
/// flies to the prize pile and the match starts two seconds later. Back before the find costs nothing;
/// a lost connection closes the screen, and a fee already taken goes back, since no match will start.
/// With a game server the search is the server's real queue: who is waiting, the seconds until bots take
/// the empty seats, a private match's invite code; the opponents found are the match's real seats, and
/// the fee is the server's to take.
/// </summary>
public sealed class Popup_Opponent : PopupBase
{
    public const string FindingTitle = "FINDING OPPONENT", FoundTitle = "OPPONENT FOUND", RematchTitle = "REMATCHING...";
    public const float StepSeconds = 0.2f, FeeCoinsDelay = 1f, StartDelay = 2f;
    public const int FeeCoins = 20;

    public PlayerCard player1 = null!, player2 = null!, player3 = null!, player4 = null!;
    public Label title = null!;
    public SceneObject vsImage = null!;
    public int howMany = 5, minRange = 1, maxRange = 10;
    public SceneObject coinFlyer = null!;
    public RectTransform rewardPile = null!;
    public Label rewardPileText = null!;
    public RectTransform roomDetails = null!;
    public Image roomImg = null!;
    public SceneObject homeButton = null!;
    public bool hasBackedOut, isRematch;
    /// <summary>The fee of the match being found has left the wallet and no match holds it yet.</summary>
    public bool feeHeld;
    /// <summary>The server's queue under the title, and a private match's invite code, big enough to read out.</summary>
    public Label queueText = null!, inviteCode = null!;
    public SceneObject inviteBox = null!;
    /// <summary>The screen shows a server's queue (no roster draw, no local fee) ...</summary>
    public bool onServer;
    /// <summary>... and is still waiting in it for the match to start.</summary>
    public bool queueing;
    QueueStatus? shownQueue;
    float botsAt;

    public const string AskingServer = "Asking the server for a seat...", BotsJoining = "Bots are joining...",
        ReadCodeOut = "Read the code to your friend", LostServer = "Lost the connection to the server";

    static OnlineService? Server => OnlineService.Instance is { IsReal: true } online ? online : null;

    static LocalStorage Match => LocalStorage.getInstance();
    static RoomInfo Room => (RoomInfo)Match.roomSelected!;

    PlayerCard[] Cards => [player1, player2, player3, player4];

    public void Show()
    {
        Open();
        onServer = queueing = false;
        ShowServerParts(false);
        SeatsShown(Match.players_Playing == PLAYERS_PLAYING.FOUR_PLAYER);
        FindOpponents(false);
    }

    /// <summary>Waits in the server's queue the lobby has just joined; faces shuffle until the server starts the match.</summary>
    public void ShowQueue()
    {
        Open();
        onServer = queueing = true;
        shownQueue = null;
        OnlineWallet.Cover(true);
        ShowServerParts(true);
        SeatsShown(Match.players_Playing == PLAYERS_PLAYING.FOUR_PLAYER);
        FindOpponents(false);
        if (Server is { } server) ShowQueueState(server);
    }

    void ShowServerParts(bool shown)
    {
        queueText.gameObject.SetActive(shown);
        inviteBox.SetActive(false);
    }

    void SeatsShown(bool four)
    {
        player3.gameObject.SetActive(four);
        player4.gameObject.SetActive(four);
    }

    public void FindOpponents(bool rematch)
    {
        isRematch = rematch;
        hasBackedOut = false;
        player1.Show(Seat(PLAYER_INDEX.PLAYER_1));
        howMany = rematch ? 0 : Rng.Range(minRange, maxRange);
        foreach (var card in Cards)
        {
            card.feePaid.text = Room.roomCost.ToString(CultureInfo.InvariantCulture);
            card.crownObject.transform.localScale = Vector3.Zero;
        }
        vsImage.SetActive(false);
        Hide(roomDetails);
        Hide(rewardPile);
        homeButton.SetActive(true);
        if (Room.Picture is { } picture)
        {
            roomImg.sprite = picture;
            roomDetails.gameObject.SetActive(true);
            roomDetails.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
        }
        title.text = FindingTitle;
        title.transform.localScale = Vector3.Zero;
        Tween.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => { if (!hasBackedOut) AudioManager.Instance?.PlayEffect(UI_EFFECTS.MatchingStart, 0.8f); })
            .Append(title.transform.ScaleTo(1f, 0.1f).SetEase(Ease.OutBack))
            .AppendCallback(StartSearch);
    }

    void StartSearch()
    {
        if (hasBackedOut || (onServer && !queueing)) return;
        AudioManager.Instance?.PlayBGM(BGM_KEY.MatchingOpponent, 0.6f);
        if (isRematch) RematchingPlayer();
        else Search();
    }

    /// <summary>One shuffle frame; the faces drawn last are the opponents.</summary>
    public void Search()
    {
        // A server's match may start before the first shuffle: its seats are shown and stay.
        if (hasBackedOut || (onServer && !queueing)) return;
        if (howMany == 0 && !onServer)
        {
            OpponentFound();
            return;
        }
        for (var seat = PLAYER_INDEX.PLAYER_2; seat <= PLAYER_INDEX.PLAYER_4; seat++) UsersManager.FindPlayerForIndex(seat);
        ShowShuffle(player2, PLAYER_INDEX.PLAYER_2);
        ShowShuffle(player3, PLAYER_INDEX.PLAYER_3);
        ShowShuffle(player4, PLAYER_INDEX.PLAYER_4);
        if (!onServer) howMany--;
        Invoke(Search, StepSeconds);
    }

    static void ShowShuffle(PlayerCard card, PLAYER_INDEX seat)
    {
        if (Seat(seat).pSprite is { } face) card.playerImage.sprite = face;
        card.playerName.text = "?";
    }

    public void OpponentFound()
    {
        if (hasBackedOut) return;
        Found(FoundTitle);
    }

    /// <summary>The find of a rematch: the same opponents, and no back-out check.</summary>
    public void RematchingPlayer() => Found(RematchTitle);

    void Found(string heading)
    {
        TakeFee();
        // In a two-seat match the card in view is the opposite seat, the one the bot plays.
        player2.Show(Seat(PLAYER_INDEX.PLAYER_3));
        player3.Show(Seat(PLAYER_INDEX.PLAYER_2));
        player4.Show(Seat(PLAYER_INDEX.PLAYER_4));
        Announce(heading, StartMatch);
    }

    /// <summary>The server started the match: its real seats on the cards, the player's own first; the server took the fee.</summary>
    void FoundOnServer(OnlineService server, MatchStart start)
    {
        queueing = false;
        CancelInvoke(Search);
        inviteBox.SetActive(false);
        queueText.gameObject.SetActive(false);
        Match.roomSelected = ServerRoom.Of(start, server.Rooms);
        SeatsShown(start.Seats.Length > 2);
        var seats = start.Seats.OrderBy(s => s.Seat).ToArray();
        var mine = Array.FindIndex(seats, s => s.Seat == start.YourSeat);
        SeatInfo From(int step) => seats[(Math.Max(mine, 0) + step) % seats.Length];
        ShowSeat(player1, From(0));
        // As on the simulated screen: the card in view shows the seat opposite, the side cards the ones beside.
        ShowSeat(player2, From(seats.Length / 2));
        if (seats.Length > 2)
        {
            ShowSeat(player3, From(1));
            ShowSeat(player4, From(3 % seats.Length));
        }
        foreach (var card in Cards) card.feePaid.text = start.Fee.ToString(CultureInfo.InvariantCulture);
        Announce(FoundTitle, StartServerMatch);
    }

    static void ShowSeat(PlayerCard card, SeatInfo seat)
    {
        card.playerImage.sprite = UiArt.Avatar(seat.Avatar);
        // A bot is always shown as one, without saying it twice when its name already does.
        var saysBot = seat.Name.Contains("bot", StringComparison.OrdinalIgnoreCase);
        card.playerName.text = seat.IsBot && !saysBot ? $"{seat.Name} (bot)" : seat.Name;
    }

    void Announce(string heading, Action start)
    {
        homeButton.SetActive(false);
        title.text = heading;
        AudioManager.Instance?.StopBGM(BGM_KEY.MatchingOpponent);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.OpponentFound, 0.8f);
        vsImage.SetActive(true);
        ShowPrizePile();
        Invoke(FeeCoinsFromPlayer1, FeeCoinsDelay);
        Invoke(FeeCoinsFromPlayer2, FeeCoinsDelay);
        Invoke(start, StartDelay);
    }

    void TakeFee()
    {
        StatsData.Coins -= Room.roomCost;
        feeHeld = true;
    }

    void ShowPrizePile()
    {
        if (hasBackedOut) return;
        rewardPile.localScale = Vector3.Zero;
        rewardPile.gameObject.SetActive(true);
        Tween.Sequence()
            .Append(roomDetails.ScaleTo(0f, 0.2f))
            .AppendCallback(() => roomDetails.gameObject.SetActive(false))
            .Append(rewardPile.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack))
            .AppendCallback(() => rewardPileText.text = Room.roomPrize.ToString(CultureInfo.InvariantCulture));
    }

    void FeeCoinsFromPlayer1() => FlyFee(player1);

    void FeeCoinsFromPlayer2() => FlyFee(player2);

    void FlyFee(PlayerCard card)
    {
        if (hasBackedOut) return;
        FlyingCoins.Launch(coinFlyer, (RectTransform)parent.transform, (RectTransform)card.feeIcon.transform, (RectTransform)rewardPileText.transform,
            FeeCoins, COIN_FLYER_TYPE.FINDING_OPPONENT);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.CoinsCollected, 1f);
    }

    public void StartMatch()
    {
        if (hasBackedOut) return;
        // From here the fee belongs to the match: its result settles it.
        feeHeld = false;
        Match.game_Type = GAME_TYPE.ONLINE;
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_game);
        cancelInvokesAndExit();
    }

    void StartServerMatch()
    {
        if (hasBackedOut) return;
        Server?.EnterMatch();
        cancelInvokesAndExit();
    }

    public void Click_Home()
    {
        if (queueing) Server?.LeaveQueue();
        queueing = false;
        hasBackedOut = true;
        cancelInvokesAndExit();
        AudioManager.Instance?.StopBGM(BGM_KEY.MatchingOpponent);
        AudioManager.Instance?.PlayBGM(BGM_KEY.BgMusic, 0.2f);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
    }

    public void cancelInvokesAndExit()
    {
        CancelInvoke();
        Close();
    }

    public override void Close()
    {
        base.Close();
        OnlineWallet.Cover(false);
    }

    protected override void Update()
    {
        // Back works while the back button shows: until the opponents are found.
        if (homeButton.activeSelf && BackKey.Pressed()) Click_Home();
        if (queueing && parent.activeSelf) WatchQueue();
        else if (!Utility.CheckInternet && parent.activeSelf) ConnectionLost();
    }

    void WatchQueue()
    {
        if (Server is not { } server || server.State == LinkState.Offline)
        {
            GiveUp(LostServer);
            return;
        }
        if (server.Match is { } start && !server.AwaitingMatch) FoundOnServer(server, start);
        else if (!server.AwaitingMatch) GiveUp(server.Problem ?? OnlineService.NoAnswer);
        else ShowQueueState(server);
    }

    /// <summary>The queue could not be joined or the server went away: say so and close; the server took no fee.</summary>
    void GiveUp(string why)
    {
        queueing = false;
        hasBackedOut = true;
        AudioManager.Instance?.StopBGM(BGM_KEY.MatchingOpponent);
        LoadingManager.Instance?.SetToast(why, 2.5f);
        cancelInvokesAndExit();
    }

    void ShowQueueState(OnlineService server)
    {
        if (server.Queue is not { } queue)
        {
            queueText.text = AskingServer;
            return;
        }
        if (!ReferenceEquals(queue, shownQueue))
        {
            shownQueue = queue;
            botsAt = Time.unscaledTime + (float)Math.Min(queue.SecondsToBots, 3600);
            SeatsShown(queue.Seats > 2);
        }
        // The code takes the room picture's place, so nothing shows through it.
        inviteBox.SetActive(queue.InviteCode is not null);
        if (queue.InviteCode is not null) roomDetails.gameObject.SetActive(false);
        inviteCode.text = queue.InviteCode ?? "";
        var here = $"Players: {queue.Waiting} of {queue.Seats}";
        var left = botsAt - Time.unscaledTime;
        queueText.text = queue.SecondsToBots <= 0 ? $"{here} · {ReadCodeOut}"
            : left > 0 ? $"{here} · Bots join in {Math.Ceiling(left):0} s"
            : $"{here} · {BotsJoining}";
    }

    void ConnectionLost()
    {
        // No match will start without the connection, so a fee already taken is given back.
        if (feeHeld) StatsData.Coins += Room.roomCost;
        feeHeld = false;
        hasBackedOut = true;
        AudioManager.Instance?.StopBGM(BGM_KEY.MatchingOpponent);
        cancelInvokesAndExit();
    }

    static PlayerInfo Seat(PLAYER_INDEX index) => UsersManager.GetInfo_Player(index)!;

    static void Hide(RectTransform element)
    {
        element.localScale = Vector3.Zero;
        element.gameObject.SetActive(false);
    }
}
