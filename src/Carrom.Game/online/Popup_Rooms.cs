using Carrom.Game.App;
using Carrom.Game.Online.Net;
using Carrom.Game.Sound;
using Carrom.Net;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Protocol;

namespace Carrom.Game.Online;

/// <summary>
/// The list of rooms, each with its fee, prize and a players count drawn once for show. With a game
/// server it lists the server's rooms instead, with the people really in them and the online balance,
/// and offers a private match: a room of the player's own with an invite code, or one joined by code.
/// </summary>
public sealed class Popup_Rooms : PopupBase
{
    public const string Connecting = "Connecting to the server...", LoadingRooms = "Loading the rooms...",
        InviteFriend = "INVITE A FRIEND", PickPrivateRoom = "NOW PICK A ROOM";
    /// <summary>Where a server's cards sit: a little smaller than the simulated ones, under the seat tabs.</summary>
    public const float ServerCardScale = 0.9f, ServerCardTop = -460f, ServerCardRow = 360f, ServerCardColumn = 420f;

    public RoomInfo[] roomInfoList = [];
    public RoomCard[] roomCardsList = [];
    public bool isInvalid = true;
    public Popup_Online popupOnline = null!;
    public Popup_Opponent popupOpponent = null!;
    public Popup_JoinCode popupJoinCode = null!;

    /// <summary>What only a server's list shows: its cards' place, the online balance, a status line and the private-match buttons.</summary>
    public SceneObject serverParts = null!;
    public Label walletText = null!, statusText = null!;
    /// <summary>The private-match button's words: they ask for the room once it is pressed.</summary>
    public Label inviteLabel = null!;
    /// <summary>The tabs that pick two-seat or four-seat rooms; the chosen one is lit.</summary>
    public CanvasGroup twoSeats = null!, fourSeats = null!;
    /// <summary>Makes the card for the k-th room of a server's list.</summary>
    public Func<int, RoomCard> makeServerCard = null!;
    public readonly List<RoomCard> serverCards = [];
    /// <summary>The next room tapped opens a private match instead of the quick-match queue.</summary>
    public bool choosingPrivate;
    IReadOnlyList<RoomListing>? shownRooms;
    int shownSeats;

    static int SeatsWanted => LocalStorage.getInstance().players_Playing == PLAYERS_PLAYING.FOUR_PLAYER ? 4 : 2;

    static OnlineService? Server => OnlineService.Instance is { IsReal: true } online ? online : null;

    // Show may have filled the cards already; the counts are drawn once while the popup exists.
    protected override void Start()
    {
        if (isInvalid && roomInfoList.Length == roomCardsList.Length) FillCards();
    }

    public void Show()
    {
        if (Server is { } server)
        {
            ShowServer(server);
            return;
        }
        if (isInvalid)
        {
            if (roomInfoList.Length != roomCardsList.Length) return;
            FillCards();
        }
        ShowServerParts(false);
        Open();
    }

    void ShowServer(OnlineService server)
    {
        choosingPrivate = false;
        ShowServerParts(true);
        Open();
        OnlineWallet.Cover(true);
        if (server.State == LinkState.Online) server.RefreshRooms();
        else server.Connect();
        ShowLobby(server);
    }

    void ShowServerParts(bool shown)
    {
        foreach (var card in roomCardsList) card.gameObject.SetActive(!shown);
        serverParts.SetActive(shown);
    }

    void FillCards()
    {
        SetRooms();
        isInvalid = false;
    }

    public void SetRooms()
    {
        for (var i = 0; i < roomCardsList.Length; i++) setRoomCard(roomCardsList[i], roomInfoList[i]);
    }

    public void setRoomCard(RoomCard card, RoomInfo info)
    {
        card.dataSet = info;
        card.updateCardInfo(PlayersActive());
    }

    /// <summary>A busy-looking count, at least 1: most rooms show thousands.</summary>
    public static int PlayersActive()
    {
        var a = Rng.Range(1, 10000);
        var b = Rng.Range(a, 50000);
        return Rng.Range(a, b);
    }

    protected override void Update()
    {
        // The code entry over the list takes Escape first.
        if (!popupJoinCode.parent.activeSelf && BackKey.Pressed())
        {
            Click_Home();
            return;
        }
        if (!serverParts.activeSelf) return;
        // The player chose to play offline: the simulated list takes over.
        if (Server is { } server) ShowLobby(server);
        else Show();
    }

    void ShowLobby(OnlineService server)
    {
        walletText.text = server.Coins is { } coins ? Utility.ChangeThousandsSeparator((int)Math.Clamp(coins, 0, int.MaxValue)) : "-";
        if (!ReferenceEquals(shownRooms, server.Rooms) || shownSeats != SeatsWanted) ShowRooms(server.Rooms);
        inviteLabel.text = choosingPrivate ? PickPrivateRoom : InviteFriend;
        twoSeats.alpha = SeatsWanted == 2 ? 1f : 0.5f;
        fourSeats.alpha = SeatsWanted == 4 ? 1f : 0.5f;
        statusText.text = server.State switch
        {
            LinkState.Offline => OnlineService.Unreachable,
            LinkState.Online when server.Rooms.Count == 0 => LoadingRooms,
            LinkState.Online when serverCards.Count == 0 => $"No rooms for {SeatsWanted} players on this server",
            LinkState.Online => "",
            _ => Connecting,
        };
    }

    void ShowRooms(IReadOnlyList<RoomListing> rooms)
    {
        foreach (var card in serverCards) SceneObject.Destroy(card.gameObject);
        serverCards.Clear();
        var wanted = rooms.Where(r => r.Seats == SeatsWanted).ToArray();
        for (var k = 0; k < wanted.Length; k++)
        {
            var card = makeServerCard(k);
            var place = (RectTransform)card.transform;
            place.anchoredPosition = new System.Numerics.Vector2((k % 2 - 0.5f) * ServerCardColumn, ServerCardTop - k / 2 * ServerCardRow);
            place.localScale = new System.Numerics.Vector3(ServerCardScale);
            card.ShowListing(wanted[k]);
            serverCards.Add(card);
        }
        shownRooms = rooms;
        shownSeats = SeatsWanted;
    }

    /// <summary>Asks the server for a seat in a room (a private room when chosen so) and waits on the matching screen.</summary>
    public void AskForMatch(OnlineService server, RoomListing room)
    {
        LocalStorage.getInstance().players_Playing = room.Seats > 2 ? PLAYERS_PLAYING.FOUR_PLAYER : PLAYERS_PLAYING.TWO_PLAYER;
        if (choosingPrivate) server.CreatePrivate(room.RoomId);
        else server.QuickMatch(room.RoomId);
        choosingPrivate = false;
        popupOpponent.ShowQueue();
    }

    public void Click_Private()
    {
        choosingPrivate = !choosingPrivate;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    public void Click_JoinCode() => popupJoinCode.Show();

    public void Click_TwoSeats() => ChooseSeats(PLAYERS_PLAYING.TWO_PLAYER);

    public void Click_FourSeats() => ChooseSeats(PLAYERS_PLAYING.FOUR_PLAYER);

    void ChooseSeats(PLAYERS_PLAYING seats)
    {
        LocalStorage.getInstance().players_Playing = seats;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    public override void Close()
    {
        base.Close();
        OnlineWallet.Cover(false);
    }

    public void Click_Home()
    {
        Close();
        popupOnline.BackShow();
    }
}
