/*
 * Builds the match's whole canvas from code and hands the finished pieces to the seats' manager,
 * which keeps the references to the bars. Build makes the bars first, then the in-match interface,
 * then the panels that live in its controls layer, and last the MatchLayout that rearranges them
 * for a wide window. It reads four entries from playersList, and each seat's playerIndex and puck
 * colour must already be set, because names, pictures and colours are taken from them once, while
 * the cards are made.
 */
using System.Numerics;
using Carrom.Game.App.Transitions;
using Carrom.Game.Art.Ui;
using Carrom.Game.Input;
using Carrom.Game.Levels;
using Carrom.Game.Online;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Match;

/// <summary>The match's canvas: the two multi-seat top bars with their seat cards, the challenge bar, and over them the in-match controls and popups.</summary>
public static class MatchUiBuilder
{
    const float BarY = -120f, CardHeight = 210f;
    /// <summary>
    /// Anchor at the middle of a parent's left edge: x offsets run rightwards from that edge and y
    /// offsets from mid-height.
    /// </summary>
    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Color PuckWhite = Color.FromHex("#f3e3bd"), PuckBlack = Color.FromHex("#1d1b1a"), Queen = Color.FromHex("#c0262d");

    /// <summary>Builds the canvas; returns it with the layer under the popups where the in-match controls go.</summary>
    public static (Canvas canvas, RectTransform controls) Build(GameManager gameManager, PlayerManager seats)
    {
        var canvas = Canvas("MatchUI", 10);
        var area = canvas.rectTransform;
        // One parent for both multi-seat bars, so they can be shown or hidden together, apart from
        // the challenge bar.
        var classic = Stretch(area, "TopBarClassic");
        seats.topBarClassic = classic.gameObject;
        var two = seats.topBar_2p = TwoSeatBar(classic, seats.playersList);
        var four = seats.topBar_4p = FourSeatBar(classic, seats.playersList);
        var challenge = seats.challengeTopBar = ChallengeBar(area);
        seats.topBarChallenge = seats.challengeTopBar.gameObject;
        var ui = InMatchUiBuilder.Build(area);
        ui.WireTo(gameManager, seats);
        var powerAim = PowerAimManagerBuilder.Build(ui.controls);
        // The chat and the connection icon are controls, under the popups; the offline views cover everything.
        var chat = Online.ChatBuilder.Build(ui.controls, seats);
        Online.ConnectionBuilder.Build(area, ui.controls, TopLeft, new Vector2(70, -330));
        // Comes after every element it refers to is built and placed: MatchLayout records these
        // positions, sizes and scales in its Start and returns to them whenever it rearranges, so
        // they are the portrait arrangement.
        Layout(canvas, two, four, challenge, ui, (RectTransform)chat.transform);
        // The power-aim button is the one panel beside the board that has no use while a shot runs.
        // It takes the panels' resting places when first enabled, so it wakes once they are set.
        var holder = new SceneObject("CanvasAnimator", area, active: false);
        holder.AddComponent<CanvasAnimator>().bottomView = (RectTransform)powerAim.transform;
        holder.SetActive(true);
        return (canvas, ui.controls);
    }

    /// <summary>
    /// The order of the card arrays is the order of stacking. Two-seat cards go in one column;
    /// four-seat cards go two abreast, seats 1 and 2 above seats 3 and 4. With cards 255 wide the
    /// column step is 275, so the centres lie at x -137.5 and 137.5, and the rows at y 0 and -240.
    /// </summary>
    static void Layout(Canvas canvas, TopBar_2Player two, TopBar_4Player four, ChallengeTopBar challenge, InMatchUi ui, RectTransform chat)
    {
        static RectTransform Rect(Component c) => (RectTransform)c.transform;
        var layout = canvas.gameObject.AddComponent<MatchLayout>();
        layout.canvas = canvas;
        layout.twoSeatBar = Rect(two);
        layout.fourSeatBar = Rect(four);
        layout.challengeBar = Rect(challenge);
        layout.controls = ui.controls;
        layout.powerBar = (RectTransform)ui.bottomPowerBar.transform;
        layout.twoSeatCards = [Rect(two.player1), Rect(two.player3)];
        layout.fourSeatCards = [Rect(four.player1), Rect(four.player2), Rect(four.player3), Rect(four.player4)];
        // The tip is declared nullable, but both bar builders have set it by the time Layout runs.
        layout.twoSeatTip = (RectTransform)two.freeStyleTip!.transform;
        layout.fourSeatTip = (RectTransform)four.freeStyleTip!.transform;
        layout.chat = chat;
    }

    /// <summary>
    /// A two-seat match is played between list positions 0 and 2, the seats facing each other,
    /// hence player1 and player3. Two cards of 500 at -262 and 262 leave a gap of 24 between them.
    /// </summary>
    static TopBar_2Player TwoSeatBar(RectTransform parent, IReadOnlyList<PlayerController> seatList)
    {
        var bar = Place(parent, "TopBar_2Player", Top, new Vector2(0, BarY), new Vector2(1040, CardHeight));
        var top = bar.gameObject.AddComponent<TopBar_2Player>();
        top.player1 = Card(bar, new Vector2(-262, 0), 500, seatList[0]);
        top.player3 = Card(bar, new Vector2(262, 0), 500, seatList[2]);
        top.freeStyleTip = Tip(bar);
        return top;
    }

    /// <summary>
    /// Four cards of 255, their centres 260 apart, leave gaps of 5 and take 1035 of the bar's 1040
    /// units. At that width Card chooses its narrow arrangement.
    /// </summary>
    static TopBar_4Player FourSeatBar(RectTransform parent, IReadOnlyList<PlayerController> seatList)
    {
        var bar = Place(parent, "TopBar_4Player", Top, new Vector2(0, BarY), new Vector2(1040, CardHeight));
        var top = bar.gameObject.AddComponent<TopBar_4Player>();
        top.player1 = Card(bar, new Vector2(-390, 0), 255, seatList[0]);
        top.player2 = Card(bar, new Vector2(-130, 0), 255, seatList[1]);
        top.player3 = Card(bar, new Vector2(130, 0), 255, seatList[2]);
        top.player4 = Card(bar, new Vector2(390, 0), 255, seatList[3]);
        // Runs after the four cards are assigned, since each tag takes its side from the card's
        // playerController.
        top.teamTags = [.. top.Cards.Select(card => TeamTag(card))];
        top.freeStyleTip = Tip(bar);
        return top;
    }

    /// <summary>A tag across the foot of a four-seat card naming the seat's side, in its colour.</summary>
    static SceneObject TeamTag(PlayerInfoCard card)
    {
        // YELLOW is the colour value of the white side; any other value gets the black tag. The
        // tag is built switched off.
        var white = card.playerController.bw_Puck == Ball_Color.YELLOW;
        var tag = Place((RectTransform)card.transform, "TeamTag", Bottom, new Vector2(0, -6), new Vector2(180, 38), active: false);
        Fill(tag, white ? PuckWhite : PuckBlack, 19f, takesPointer: false);
        Text(Stretch(tag, "Text"), white ? "TEAM WHITE" : "TEAM BLACK", 24, white ? Palette.Ink : Palette.Cream, FontWeight.Bold).wrap = false;
        return tag.gameObject;
    }

    /// <summary>
    /// Hangs below the bar's foot in the portrait arrangement. When MatchLayout stacks the cards it
    /// lowers the tip by one CardStep for each row after the first: with two rows, y goes from -40
    /// to -280.
    /// </summary>
    static SceneObject Tip(RectTransform bar)
    {
        var tip = Place(bar, "freeStyleTip", Bottom, new Vector2(0, -40), new Vector2(700, 56));
        Fill(tip, Palette.Shadow.WithAlpha(0.45f), 28f, takesPointer: false);
        Text(tip, "Black 10 · White 20 · Queen 50", 30, Palette.Cream, FontWeight.Medium);
        return tip.gameObject;
    }

    // A wide card puts name, count and hearts beside the picture; a narrow one stacks the name underneath.
    static PlayerInfoCard Card(RectTransform bar, Vector2 at, float width, PlayerController seat)
    {
        var rect = Place(bar, "Card_" + seat.playerIndex, Centre, at, new Vector2(width, CardHeight));
        Picture(rect, UiArt.Card);
        var card = rect.gameObject.AddComponent<PlayerInfoCard>();
        card.playerIndex = seat.playerIndex;
        card.playerController = seat;

        const float face = 104f;
        // The bars pass 500 or 255, so this separates two-seat cards from four-seat ones.
        var wide = width > 400;
        // The x is the left margin of 24 plus half the ring's 120 units, which gives 84. The
        // picture uses the same centre and is 16 units smaller, so 8 units of the ring stand out
        // all round it.
        var ringAt = new Vector2(24 + face / 2 + 8, wide ? 18 : 30);
        var ring = Place(rect, "TimerRing", Left, ringAt, new Vector2(face + 16));
        card.timerOverlay = Fill(ring, Palette.Gold, (face + 16) / 2, takesPointer: false);
        card.timerOverlay.fillMethod = FillMethod.Radial;
        card.timerOverlay.fillAmount = 0f;
        card.userProfile = Picture(Place(rect, "Avatar", Left, ringAt, new Vector2(face)), UiArt.Avatar((int)seat.playerIndex - 1));
        var queen = Place(rect, "Queen", Left, ringAt + new Vector2(face / 2 - 4, -face / 2 + 8), new Vector2(36));
        card.queenImage = Fill(queen, Queen, 18, takesPointer: false);
        card.queenHolder = queen.gameObject;

        // The text column begins 24 units past the picture, at 152, and stops 14 short of the
        // card's edge. A card of 500 gets a column 334 wide centred at 319; one of 255 gets 89
        // centred at 196.5, too narrow for a name, which is why the name moves underneath and
        // spans the card.
        var columnX = 24 + face + 24;
        var columnWidth = width - columnX - 14;
        var column = (float y) => new Vector2(columnX + columnWidth / 2, y);
        card.userName = Text(Place(rect, "Name", Left, wide ? column(44) : new Vector2(width / 2, -64), new Vector2(wide ? columnWidth : width - 24, 44)),
            "", wide ? 36 : 28, Palette.Ink, FontWeight.Bold, wide ? HorizontalAlign.Left : HorizontalAlign.Center);
        card.userName.wrap = false;

        // Score and puck count share this one spot and both start hidden, so showing both at once
        // would print one over the other.
        var countAt = column(wide ? -6 : 52);
        card.scoreHolder = Holder(rect, "Score", countAt, columnWidth, wide, out card.scoreValue);
        card.puckHolder = Holder(rect, "Pucks", countAt, columnWidth, wide, out card.puckValue);
        // Lies inside puckHolder and so appears and disappears with the count. Its centre is 18
        // units in from the holder's left edge.
        card.puckImage = Disc((RectTransform)card.puckHolder.transform, new Vector2(-columnWidth / 2 + 18, 0), wide ? 40 : 32,
            seat.bw_Puck == Ball_Color.BLACK ? PuckBlack : PuckWhite);

        card.lifeHandler = Hearts(rect, column(wide ? -58 : 4), wide ? 40 : 31, seat.playerIndex);
        TurnLook(rect, width, seat);
        Online.ChatBuilder.Bubbles(rect, card, width);
        return card;
    }

    /// <summary>The whose-turn look: a gold band along the card's head, and the card fades while it waits.</summary>
    static void TurnLook(RectTransform rect, float width, PlayerController seat)
    {
        var look = rect.gameObject.AddComponent<SeatCardTurnLook>();
        look.seat = seat;
        // The group is added to the card's own object, not to the band, so that the fade takes in
        // the whole card.
        look.group = rect.gameObject.AddComponent<CanvasGroup>();
        var band = Place(rect, "TurnBand", Top, new Vector2(0, -10), new Vector2(width - 60, 12));
        Fill(band, Palette.Gold, 6f, takesPointer: false);
        look.band = band.gameObject;
    }

    static SceneObject Holder(RectTransform card, string name, Vector2 at, float width, bool wide, out Label? value)
    {
        var holder = Place(card, name, Left, at, new Vector2(width, 48));
        // Shifting the label 18 right and making it 36 narrower keeps its right edge on the
        // holder's and frees 36 units at the left for the puck disc.
        value = Text(Place(holder, "Value", Centre, new Vector2(18, 0), new Vector2(width - 36, 48)), "0", wide ? 40 : 34, Palette.Ink, FontWeight.Bold);
        value.wrap = false;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    /// <summary>
    /// A corner radius of half the side turns the square into a circle.
    /// </summary>
    static Image Disc(RectTransform parent, Vector2 at, float size, Color colour) =>
        Fill(Place(parent, "Puck", Centre, at, new Vector2(size)), colour, size / 2, takesPointer: false);

    static LifeHandler Hearts(RectTransform card, Vector2 at, float spacing, PLAYER_INDEX seat)
    {
        var row = Place(card, "Hearts", Left, at, new Vector2(spacing * 3, spacing));
        var hearts = row.gameObject.AddComponent<LifeHandler>();
        hearts.whichPlayer = seat;
        // Offsets count from the middle heart: with a spacing of 40 the three lie at -40, 0 and
        // 40, each 34 wide. LifeHandler hides life3 first, so hearts vanish from right to left.
        SceneObject Heart(int k) =>
            Picture(Place(row, "life" + k, Centre, new Vector2((k - 2) * spacing, 0), new Vector2(spacing * 0.85f)), UiArt.Heart).gameObject;
        hearts.life1 = Heart(1);
        hearts.life2 = Heart(2);
        hearts.life3 = Heart(3);
        return hearts;
    }

    static ChallengeTopBar ChallengeBar(RectTransform area)
    {
        var rect = Place(area, "ChallengeTopBar", Top, new Vector2(0, BarY), new Vector2(1000, 190));
        Picture(rect, UiArt.Card);
        var bar = rect.gameObject.AddComponent<ChallengeTopBar>();

        var lives = Place(rect, "livesBase", Left, new Vector2(150, 0), new Vector2(240, 120));
        bar.livesBase = lives.gameObject;
        bar.livesImage = Picture(Place(lives, "Heart", Left, new Vector2(40, 0), new Vector2(70)), UiArt.Heart);
        bar.livesText = Text(Place(lives, "Text", Left, new Vector2(150, -12), new Vector2(140, 70)), "0/0", 50, Palette.Ink, FontWeight.Bold);
        NumberCaption(lives, "LIVES", new Vector2(150, 34));

        // Anchored to the right edge, so the negative x mirrors the lives block on the left.
        var targets = Place(rect, "targetsBase", new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(240, 120));
        bar.targetsBase = targets.gameObject;
        Disc(targets, new Vector2(-80, 0), 64, PuckWhite);
        bar.targetText = Text(Place(targets, "Text", Centre, new Vector2(30, -12), new Vector2(150, 70)), "0/0", 50, Palette.Ink, FontWeight.Bold);
        // The caption counts from the holder's left edge and the number from its centre: 150 of
        // 240 is 30 past the middle, so the two line up.
        NumberCaption(targets, "POTTED", new Vector2(150, 34));

        bar.starbarLoader = StarBar(rect);
        // Switched off only once complete; Build passes this same object on as topBarChallenge,
        // through which it can be shown.
        rect.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>A small caption over a number of the challenge bar, so the player knows what it counts.</summary>
    static void NumberCaption(RectTransform holder, string text, Vector2 at) =>
        Text(Place(holder, text, Left, at, new Vector2(160, 32)), text, 26, Palette.InkSoft, FontWeight.Bold).wrap = false;

    static StarbarLoader StarBar(RectTransform parent)
    {
        const float width = 420f;
        var rect = Place(parent, "Starbar", Centre, new Vector2(0, -10), new Vector2(width, 40));
        Fill(rect, Palette.CreamDeep, 20, takesPointer: false);
        var loader = rect.gameObject.AddComponent<StarbarLoader>();
        loader.starbarValueBar = Fill(Stretch(rect, "Value"), Palette.Orange, 20, takesPointer: false);
        loader.starbarValueBar.fillMethod = FillMethod.Horizontal;
        loader.starbarValueBar.fillAmount = 0f;
        // A mark is a fraction of the bar's width, the same measure as fillAmount, so the fill
        // reaches a star's centre exactly when it equals that mark. A mark of 0.5, for instance,
        // would lie at 210 of the 420 units.
        RectTransform Star(int k, float mark) =>
            (RectTransform)Picture(Place(rect, "star" + k, Left, new Vector2(width * mark, 34), new Vector2(64)), UiArt.Star).transform;
        loader.starMain1 = Star(1, StarbarLoader.Star1Mark);
        loader.starMain2 = Star(2, StarbarLoader.Star2Mark);
        loader.starMain3 = Star(3, StarbarLoader.Star3Mark);
        return loader;
    }
}
