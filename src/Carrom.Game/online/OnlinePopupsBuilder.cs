/*
 * Assembles the popups of the online flow in code under one root and wires them together. Build
 * starts with the last screen and works back to the first, because each method takes the popups it
 * links to as arguments. Links that run the other way are set once both ends exist. Each popup
 * method frames a card, places pictures, labels and buttons on it, and stores in the popup's
 * fields the parts its own code needs to reach later. Offsets count from the named anchor, so a
 * negative y under a top anchor goes down.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Online;

/// <summary>Builds the way into online play on the home screen: board choice, set-up, rooms and the matching screen, each hidden until opened.</summary>
public static class OnlinePopupsBuilder
{
    /// <summary>Where the rooms are read from; tests point it at a fixture folder.</summary>
    public static ContentLoader Content { get; set; } = new();

    /// <summary>
    /// Content has to point at the wanted folder before this call, since the room list is loaded
    /// while the rooms popup is built. A later change of Content does not alter cards already made.
    /// </summary>
    public static void Build(RectTransform root)
    {
        var opponent = Opponent(root);
        var rooms = Rooms(root, opponent);
        // Rooms and join code refer to each other. JoinCode takes the finished rooms popup, so the
        // link back can only be set after it returns; the link from rooms to online is closed in
        // the same way.
        rooms.popupJoinCode = JoinCode(root, rooms);
        var online = Online(root, rooms);
        rooms.popupOnline = online;
        var choice = Choice(root, online);
        var popups = PopupManager.Instance;
        // Without a manager the popups are still built and linked to each other, just not
        // registered. The join-code popup is not registered in either case: its link is held by
        // rooms.
        if (popups is null) return;
        popups.popup_Choice = choice;
        popups.popup_Online = online;
        popups.popup_Rooms = rooms;
        popups.popup_Opponent = opponent;
    }

    /// <summary>
    /// Makes a popup of the given size and hands back both the popup, for wiring its fields, and
    /// its card, the rectangle the content is placed on. An empty heading adds no title, which lets
    /// Opponent place a title label of its own and keep hold of it.
    /// </summary>
    static (T popup, RectTransform card) Frame<T>(RectTransform root, string name, Vector2 size, string heading) where T : PopupBase, new()
    {
        var popup = Popup<T>(root, name, size);
        if (heading.Length > 0) EndPopupsBuilder.Title(popup.popup, heading);
        return (popup, popup.popup);
    }

    /// <summary>
    /// The offset is measured from the card's top right corner, so two negative numbers move the
    /// button inwards. What closing means is left to the caller: the board choice and join-code
    /// popups pass Close, online passes Click_Home.
    /// </summary>
    static void CloseButton(RectTransform card, Action onClick) =>
        IconButton(card, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, onClick);

    /// <summary>
    /// The buttons are 140 high and their places 170 apart (-280 and -450), which leaves a gap of
    /// 30. Another board added at the same step would go to -620, near the foot of the 640-high
    /// card, so the card would have to grow with it.
    /// </summary>
    static Popup_Choice Choice(RectTransform root, Popup_Online online)
    {
        var (choice, card) = Frame<Popup_Choice>(root, "Popup_Choice", new Vector2(820, 640), "CHOOSE BOARD");
        choice.popupOnline = online;
        CloseButton(card, choice.Close);
        TextButton(card, "Classic", Top, new Vector2(0, -280), new Vector2(600, 140), Palette.Orange, "CLASSIC", 56, choice.Click_Classic);
        TextButton(card, "DiscPool", Top, new Vector2(0, -450), new Vector2(600, 140), Palette.Wood, "DISC POOL", 56, choice.ClickDiscPool);
        return choice;
    }

    /// <summary>
    /// Two questions share one card as pages, seats first and then rules. Both radio groups are
    /// kept on the popup, as is the paged view that holds them.
    /// </summary>
    static Popup_Online Online(RectTransform root, Popup_Rooms rooms)
    {
        var (online, card) = Frame<Popup_Online>(root, "Popup_Online", new Vector2(860, 900), "PLAY ONLINE");
        online.popupRooms = rooms;
        CloseButton(card, online.Click_Home);
        // The mask sits on the viewport and the pages on a content rectangle inside it, so a page
        // is cut off at the viewport's edge when the content moves. Adding pages to the viewport
        // itself would leave them outside what the paged view is given as its content.
        var viewport = Place(card, "Pages", Top, new Vector2(0, -520), new Vector2(760, 640));
        viewport.gameObject.AddComponent<Mask>();
        var paged = viewport.gameObject.AddComponent<PagedView>();
        paged.content = Stretch(viewport, "Content");
        online.pagingView = paged;
        online.gameType = Choices(paged.content, "Seats", "HOW MANY PLAYERS?",
            ("2 PLAYERS", Palette.Teal, online.Click_2Player), ("4 PLAYERS", Palette.Green, online.Click_4Player));
        online.carromModes = Choices(paged.content, "Rules", "WHICH RULES?",
            ("BLACK & WHITE", Palette.Hardwood, online.Click_BlackWhite), ("FREESTYLE", Palette.Orange, online.Click_FreeStyle));
        return online;
    }

    /// <summary>
    /// Builds one page: a question with a column of buttons that act as a radio group. Buttons keep
    /// the order of items, so item k is radioButtons[k]. They are 150 high and 200 apart: item 0
    /// lies at -220 and item 1 at -420, with 50 between them.
    /// </summary>
    static RadioCheckView Choices(RectTransform content, string name, string question, params (string text, Color tint, Action pick)[] items)
    {
        var page = Stretch(content, name);
        Text(Place(page, "Question", Top, new Vector2(0, -60), new Vector2(700, 60)), question, 44, Palette.InkSoft, FontWeight.Bold);
        var group = page.gameObject.AddComponent<RadioCheckView>();
        group.radioButtons = new RadioCheckItem[items.Length];
        for (var k = 0; k < items.Length; k++)
        {
            var (text, tint, pick) = items[k];
            // The click handler needs the radio item, but the item is a component of the button
            // that the handler is passed to. The variable is therefore declared first, captured,
            // and filled once the button exists; a click reads it later. Declaring it inside the
            // loop gives each button its own.
            RadioCheckItem item = null!;
            var button = TextButton(page, "Item" + k, Top, new Vector2(0, -220 - k * 200), new Vector2(620, 150), tint, text, 54, () =>
            {
                // The group is told of the choice before the pick runs, so the mark is already
                // handled if the pick moves on to another page or popup.
                group.RadioItemClicked(item);
                pick();
            });
            item = button.gameObject.AddComponent<RadioCheckItem>();
            // Only an outline is painted, so the button's face and text stay readable beneath it.
            // The ring is handed to the item as the object that marks it as chosen.
            var ring = Stretch(button.transform, "ActiveBg");
            ring.gameObject.AddComponent<Image>().picture = (p, r, _) => p.StrokeRoundedRect(r, 40f, 8f, Palette.Gold);
            item.activeBg = ring.gameObject;
            group.radioButtons[k] = item;
        }
        return group;
    }

    static Popup_Rooms Rooms(RectTransform root, Popup_Opponent opponent)
    {
        var (rooms, card) = Frame<Popup_Rooms>(root, "Popup_Rooms", new Vector2(960, 1500), "ROOMS");
        IconButton(card, "Back", TopLeft, new Vector2(70, -70), 96, Palette.Hardwood, UiArt.Back, rooms.Click_Home);
        rooms.popupOpponent = opponent;
        // Cards and rooms are paired by position: card k stands for roomInfoList[k]. The card
        // builder is given only the number, and leaves name, fee and prize blank, so the two
        // arrays must keep the same order and length.
        rooms.roomInfoList = RoomList.Load(Content).ToArray();
        rooms.roomCardsList = rooms.roomInfoList.Select((_, k) => RoomCardView(card, k, rooms, opponent)).ToArray();
        ServerParts(card, rooms, opponent);
        return rooms;
    }

    /// <summary>What a server's list adds: the online balance, a status line, its own cards and the private-match buttons.</summary>
    static void ServerParts(RectTransform card, Popup_Rooms rooms, Popup_Opponent opponent)
    {
        // Everything for a server's list hangs under one inactive parent, so a single switch shows
        // or hides it all, including server cards made later.
        var parts = Stretch(card, "ServerParts", active: false);
        rooms.serverParts = parts.gameObject;
        // How many rooms a server offers is not known while building, so the popup gets a function
        // that makes card k on demand. It uses the same grid as the game's own cards, so card k of
        // either kind lands on the same spot and the two sets should not be shown together.
        rooms.makeServerCard = k => RoomCardView(parts, k, rooms, opponent);

        var wallet = Place(parts, "OnlineCoins", TopRight, new Vector2(-175, -78), new Vector2(270, 92));
        Picture(wallet, UiArt.Pill, Palette.Hardwood);
        Picture(Place(wallet, "Coin", new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(58, 58)), UiArt.Coin);
        Text(Place(wallet, "Caption", Centre, new Vector2(26, 20), new Vector2(190, 28)), "ONLINE COINS", 22, Palette.CreamDeep, FontWeight.Bold);
        rooms.walletText = Text(Place(wallet, "Amount", Centre, new Vector2(26, -14), new Vector2(190, 46)), "", 40, Palette.Gold, FontWeight.Bold);
        rooms.walletText.wrap = false;

        rooms.twoSeats = SeatTab(parts, -150, "2 PLAYERS", rooms.Click_TwoSeats);
        rooms.fourSeats = SeatTab(parts, 150, "4 PLAYERS", rooms.Click_FourSeats);
        rooms.statusText = Text(Place(parts, "Status", Top, new Vector2(0, -700), new Vector2(820, 140)), "", 46, Palette.InkSoft, FontWeight.Bold);
        var invite = TextButton(parts, "InviteFriend", Bottom, new Vector2(-215, 78), new Vector2(410, 112), Palette.Teal, Popup_Rooms.InviteFriend, 38, rooms.Click_Private);
        // The parts are still inactive here, so a search that skips inactive objects would miss
        // the label. It is kept because the button's caption can then be changed without
        // rebuilding the button.
        rooms.inviteLabel = invite.gameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        TextButton(parts, "JoinWithCode", Bottom, new Vector2(215, 78), new Vector2(410, 112), Palette.Orange, "JOIN WITH A CODE", 38, rooms.Click_JoinCode);
    }

    /// <summary>
    /// Returns a canvas group rather than the button, so that the popup can fade a tab as a whole,
    /// face and caption together. The tabs are 280 wide with centres 300 apart, which leaves 20
    /// between them.
    /// </summary>
    static CanvasGroup SeatTab(RectTransform parts, float x, string text, Action pick) =>
        TextButton(parts, text, Top, new Vector2(x, -215), new Vector2(280, 84), Palette.Teal, text, 36, pick).gameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// The rooms popup must be built first, as this one keeps a link to it.
    /// </summary>
    static Popup_JoinCode JoinCode(RectTransform root, Popup_Rooms rooms)
    {
        var (join, card) = Frame<Popup_JoinCode>(root, "Popup_JoinCode", new Vector2(860, 700), "JOIN WITH A CODE");
        join.popupRooms = rooms;
        CloseButton(card, join.Close);
        var box = Place(card, "CodeInput", Top, new Vector2(0, -270), new Vector2(620, 140));
        Picture(box, UiArt.Well, takesPointer: true);
        var field = box.gameObject.AddComponent<InputField>();
        // The limit comes from the popup's own constant, so the field and the code that reads it
        // agree on the length.
        field.characterLimit = Popup_JoinCode.MostLetters;
        // Typed text and placeholder have the same box, so the hint lies just where the letters
        // will appear.
        field.textComponent = Text(Place(box, "Text", Centre, Vector2.Zero, new Vector2(580, 100)), "", 76, Palette.Ink, FontWeight.Bold);
        field.placeholder = Text(Place(box, "Placeholder", Centre, Vector2.Zero, new Vector2(580, 100)), "CODE", 64, Palette.InkSoft.WithAlpha(0.5f), FontWeight.Bold);
        field.onEndEdit.AddListener(join.OnEndEdit);
        join.code = field;
        join.message = Text(Place(card, "Message", Top, new Vector2(0, -400), new Vector2(760, 90)), "", 36, Palette.InkSoft, FontWeight.Medium);
        TextButton(card, "Join", Bottom, new Vector2(0, 110), new Vector2(400, 124), Palette.Green, "JOIN", 54, join.Click_Join);
        return join;
    }

    /// <summary>
    /// Builds card k for both the game's own rooms and a server's; only the parent differs. Texts
    /// start empty and both emblems start with room picture 1, so a card has to be filled with its
    /// room before it is shown.
    /// </summary>
    static RoomCard RoomCardView(RectTransform parent, int k, Popup_Rooms rooms, Popup_Opponent opponent)
    {
        // Two columns, filled row by row. The remainder picks the side and the whole-number
        // division the row: k = 0 gives (-220, -370), k = 1 gives (220, -370) and k = 2 gives
        // (-220, -770). Cards of 420 by 380 thus stand 20 apart both ways.
        var at = new Vector2((k % 2 - 0.5f) * 440, -370 - k / 2 * 400);
        // Declared ahead of the button because the handler calls a component that is added to that
        // same button afterwards. The handler reads the variable when clicked, by which time it is
        // set.
        RoomCard room = null!;
        var button = Button(parent, "Room" + (k + 1), Top, at, new Vector2(420, 380), UiArt.ButtonFace, Color.White, () => room.ClickAction());
        // Relies on the button kit making the face its first child. The card's contents go on the
        // face, not on the button, so they move with it.
        var face = (RectTransform)button.transform.GetChild(0);
        room = button.gameObject.AddComponent<RoomCard>();
        room.popupRooms = rooms;
        room.popupOpponent = opponent;
        room.tinted = face.gameObject.GetComponent<Image>()!;
        button.gameObject.AddComponent<ButtonNeedsInternet>().button = button;
        room.roomImg_rev = Picture(Place(face, "EmblemShade", new Vector2(1f, 1f), new Vector2(-60, -70), new Vector2(150, 150)), UiArt.Room(1), Color.White.WithAlpha(0.18f));
        room.roomImg = Picture(Place(face, "Emblem", Top, new Vector2(0, -85), new Vector2(130, 130)), UiArt.Room(1));
        room.txtRoomName = Text(Place(face, "Name", Top, new Vector2(0, -178), new Vector2(390, 50)), "", 40, Palette.Cream, FontWeight.Bold);
        room.txtRoomName.wrap = false;
        room.txtEntryFee = Amount(face, "Entry", "ENTRY", -120);
        room.txtRewardAmount = Amount(face, "Prize", "PRIZE", 90);
        var players = Place(face, "Players", Bottom, new Vector2(0, 40), new Vector2(380, 40));
        // The count is aligned right and ends at 44, the caption is aligned left and starts at 54.
        // The gap of 10 therefore stays the same however many digits the count has.
        room.txtPlayerActive = Text(Place(players, "Count", new Vector2(0.5f, 0.5f), new Vector2(-56, 0), new Vector2(200, 40)), "", 30, Palette.Cream, FontWeight.Bold, HorizontalAlign.Right);
        room.txtCaption = Text(Place(players, "Caption", new Vector2(0.5f, 0.5f), new Vector2(104, 0), new Vector2(100, 40)), "online", 28, Palette.Cream.WithAlpha(0.85f), FontWeight.Medium, HorizontalAlign.Left);
        room.txtCaption.wrap = false;
        return room;
    }

    /// <summary>
    /// Makes a captioned coin amount and returns just the number's label, the one part that
    /// changes. Wrapping is off so that a long number stays on one line.
    /// </summary>
    static Label Amount(RectTransform face, string name, string caption, float x)
    {
        var box = Place(face, name, Top, new Vector2(x, -250), new Vector2(200, 80));
        Text(Place(box, "Caption", Top, new Vector2(0, -14), new Vector2(200, 28)), caption, 24, Palette.Cream.WithAlpha(0.85f), FontWeight.Bold);
        Picture(Place(box, "Coin", new Vector2(0f, 0f), new Vector2(30, 24), new Vector2(40, 40)), UiArt.Coin);
        var value = Text(Place(box, "Value", new Vector2(0f, 0f), new Vector2(136, 24), new Vector2(150, 44)), "", 36, Palette.Gold, FontWeight.Bold, HorizontalAlign.Left);
        value.wrap = false;
        return value;
    }

    /// <summary>
    /// Screen for finding opponents. Several parts share the area above the back button, so which
    /// of them is seen depends on what the popup switches on.
    /// </summary>
    static Popup_Opponent Opponent(RectTransform root)
    {
        var (opponent, card) = Frame<Popup_Opponent>(root, "Popup_Opponent", new Vector2(960, 1420), "");
        opponent.title = Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(800, 90)), Popup_Opponent.FindingTitle, 66, Palette.Ink, FontWeight.Bold);
        opponent.title.wrap = false;
        // The last argument is the avatar, and it also names the object. Players 1 and 2 face each
        // other across the VS badge in the upper row with avatars 0 and 2; players 3 and 4 take
        // the lower row with 1 and 3. Hence player2 is the object named "Player3": look seats up
        // by field, not by object name.
        opponent.player1 = Seat(card, new Vector2(-225, -390), 0);
        opponent.player2 = Seat(card, new Vector2(225, -390), 2);
        opponent.player3 = Seat(card, new Vector2(-225, -780), 1);
        opponent.player4 = Seat(card, new Vector2(225, -780), 3);
        var vs = Place(card, "VS", Top, new Vector2(0, -390), new Vector2(130, 130));
        Fill(vs, Palette.Berry, 65f, takesPointer: false);
        Text(Stretch(vs, "Text"), "VS", 56, Palette.Cream, FontWeight.Bold);
        opponent.vsImage = vs.gameObject;

        opponent.roomDetails = Place(card, "RoomDetails", Bottom, new Vector2(0, 300), new Vector2(220, 220));
        opponent.roomImg = Picture(opponent.roomDetails, UiArt.Room(1));
        // Placed on the same spot as the room picture and added after it, so it covers the picture
        // when both are visible.
        opponent.rewardPile = Place(card, "RewardPile", Bottom, new Vector2(0, 300), new Vector2(360, 200));
        Picture(opponent.rewardPile, UiArt.Pill, Palette.Hardwood);
        Text(Place(opponent.rewardPile, "Caption", Top, new Vector2(0, -36), new Vector2(300, 40)), "PRIZE", 34, Palette.CreamDeep, FontWeight.Bold);
        Picture(Place(opponent.rewardPile, "Coin", Bottom, new Vector2(-100, 62), new Vector2(70, 70)), UiArt.Coin);
        opponent.rewardPileText = Text(Place(opponent.rewardPile, "Amount", Bottom, new Vector2(40, 62), new Vector2(220, 70)), "", 60, Palette.Gold, FontWeight.Bold);
        opponent.coinFlyer = CoinTemplate(card);
        opponent.homeButton = TextButton(card, "Back", Bottom, new Vector2(0, 110), new Vector2(360, 120), Palette.Berry, "BACK", 48, opponent.Click_Home).gameObject;
        opponent.queueText = Text(Place(card, "Queue", Top, new Vector2(0, -172), new Vector2(900, 50), active: false), "", 38, Palette.InkSoft, FontWeight.Bold);
        opponent.queueText.wrap = false;
        // Inactive at first, like the queue line, since it overlaps the room picture and the prize
        // pile.
        var invite = Place(card, "Invite", Bottom, new Vector2(0, 330), new Vector2(640, 250), active: false);
        Picture(invite, UiArt.Pill, Palette.Hardwood);
        Text(Place(invite, "Caption", Top, new Vector2(0, -40), new Vector2(560, 44)), "INVITE CODE", 38, Palette.CreamDeep, FontWeight.Bold);
        opponent.inviteCode = Text(Place(invite, "Code", Centre, new Vector2(0, -22), new Vector2(600, 130)), "", 112, Palette.Gold, FontWeight.Bold);
        opponent.inviteCode.wrap = false;
        opponent.inviteBox = invite.gameObject;
        return opponent;
    }

    /// <summary>A flying coin, kept inactive as the template the screens copy.</summary>
    public static SceneObject CoinTemplate(RectTransform parent)
    {
        // Being inactive, the template itself is not seen. It carries the flying behaviour, so a
        // copy needs only to be placed and switched on. The result popup uses the same template.
        var coin = Place(parent, "CoinFlyer", TopLeft, Vector2.Zero, new Vector2(56, 56), active: false);
        Picture(coin, UiArt.Coin);
        coin.gameObject.AddComponent<App.Transitions.CoinFlyer>();
        return coin.gameObject;
    }

    /// <summary>
    /// Builds one player's panel. The avatar number counts from 0 and the object's name from 1, so
    /// avatar 0 gives "Player1". Crown and fee coin are kept as objects, so they can be shown or
    /// hidden apart from the name and the amount.
    /// </summary>
    static PlayerCard Seat(RectTransform card, Vector2 at, int avatar)
    {
        var frame = Place(card, "Player" + (avatar + 1), Top, at, new Vector2(380, 360));
        Picture(frame, UiArt.Well);
        var seat = frame.gameObject.AddComponent<PlayerCard>();
        seat.playerImage = Picture(Place(frame, "Face", Top, new Vector2(0, -118), new Vector2(180, 180)), UiArt.Avatar(avatar));
        var crown = Place(frame, "Crown", Top, new Vector2(0, -20), new Vector2(90, 70));
        Picture(crown, UiArt.Crown);
        seat.crownObject = crown.gameObject;
        seat.playerName = Text(Place(frame, "Name", Top, new Vector2(0, -240), new Vector2(350, 56)), "", 44, Palette.Ink, FontWeight.Bold);
        seat.playerName.wrap = false;
        var fee = Place(frame, "Fee", Bottom, new Vector2(0, 40), new Vector2(240, 56));
        seat.feeIcon = Picture(Place(fee, "Coin", new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(50, 50)), UiArt.Coin).gameObject;
        seat.feePaid = Text(Place(fee, "Value", new Vector2(0f, 0.5f), new Vector2(140, 0), new Vector2(170, 50)), "", 40, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        return seat;
    }
}
