/*
 * Assembles the map's object tree in code and wires it to LevelManager, which comes back active
 * but with its canvas hidden until ShowLevelView turns it on. Build works through header, row,
 * marker and intro card, handing the manager's methods to the buttons. No card exists at that
 * point: Row gives LevelCardHolder the Group method, and the holder calls it when it has no free
 * slot left. Card placement and dot painting both rest on SlotSpacing and PathY, so cards and path
 * stay aligned only while both use them.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Levels;

/// <summary>
/// Builds the level map, which outlives every scene: the stage header with its arrows, a sideways row of
/// card groups along a winding path, the player's marker and the level intro card.
/// </summary>
public static class LevelMapBuilder
{
    public const int SortingOrder = 20;
    /// <summary>
    /// LevelCardHolder makes cards 21 at a time, which fills exactly three groups of 7. A batch cut
    /// short by the stage's total leaves the last group's remaining slots inactive.
    /// </summary>
    public const int SlotsPerGroup = 7;
    /// <summary>
    /// A 190 step leaves 20 units between neighbouring 170-wide cards and makes a group 1330 wide.
    /// </summary>
    public const float CardSize = 170f, SlotSpacing = 190f, ViewHeight = 1120f;
    /// <summary>
    /// Card centres stay within 300 of the row's middle, so a card's face reaches at most 385 of
    /// the 560 units above or below it.
    /// </summary>
    const float Wave = 300f;

    public static LevelManager Build()
    {
        // Created inactive, so the manager is not live until its fields are assigned; the last
        // step of this method activates it.
        var manager = new SceneObject("LevelManager", active: false).AddComponent<LevelManager>();
        var canvas = Canvas("LevelMap", SortingOrder, manager.transform);
        var area = canvas.rectTransform;
        // The manager shows and hides the canvas object, not its own, so hiding the map leaves the
        // manager itself active.
        manager.parent = canvas.gameObject;
        Backdrop(area, "Backdrop", takesPointer: true);

        var top = -CommonUIBuilder.TopBarHeight - 170f;
        manager.selectedStageItem = StageListBuilder.StageRow(area, "Stage", Top, new Vector2(0, top), null);
        manager.selectedStageItem.transform.localScale = new Vector3(0.78f);
        // StageRow must put a Button on the row's own object; without one this line throws.
        manager.selectedStageItem.gameObject.GetComponent<Button>()!.onClick.AddListener(manager.Click_Stage);
        IconButton(area, "Prev", Top, new Vector2(-470, top), 100, Palette.Orange, UiArt.Back, manager.LevelType_Prev);
        IconButton(area, "Next", Top, new Vector2(470, top), 100, Palette.Orange, UiArt.Play, manager.LevelType_Next);

        manager.levelCardHolder = Row(area, manager);
        // SetScrollRight lays this canvas out before it measures where the current card is.
        manager.levelCardHolder.canvas = canvas;
        UserMarker(manager.levelCardHolder.scrollRect.content!);
        TextButton(area, "Home", Bottom, new Vector2(0, 120), new Vector2(460, 130), Palette.Berry, "HOME", 54, manager.HideLevelView);
        manager.whichTargetView = IntroCard(area, manager);
        // The canvas goes off before the manager goes on, otherwise the map would appear as soon
        // as it is built.
        canvas.gameObject.SetActive(false);
        manager.gameObject.SetActive(true);
        return manager;
    }

    static LevelCardHolder Row(RectTransform area, LevelManager manager)
    {
        var view = Place(area, "Scroll", Centre, new Vector2(0, -90), new Vector2(0, ViewHeight));
        // Across the whole width: on a wide window the path runs from edge to edge.
        (view.anchorMin, view.anchorMax, view.fillsWindow) = (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), true);
        view.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        Fill(view, Color.Clear);
        var scroll = view.gameObject.AddComponent<ScrollView>();
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.scrollSensitivity = 240f;
        scroll.wheelGlide = 0.14f;
        var content = Place(view, "Row", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, ViewHeight));
        // With anchor and pivot on the left edge, X = 0 shows the first card and negative X moves
        // along the path, the range SetScrollRight clamps to. The width starts at 0 and grows with
        // each group the holder adds.
        content.pivot = new Vector2(0f, 0.5f);
        scroll.content = content;

        var holder = view.gameObject.AddComponent<LevelCardHolder>();
        holder.manager = manager;
        holder.scrollView = view;
        holder.scrollRect = scroll;
        holder.levelSpawnerTemplate = Group;
        return holder;
    }

    /// <summary>The height of the path at a card's place: one long gentle wave through every group.</summary>
    static float PathY(int index) => Wave * MathF.Sin(index * 0.85f);

    /// <summary>
    /// Builds group number of the row, counted from 0: group 0 is centred at 665 and spans 0 to
    /// 1330, group 1 is centred at 1995. The holder reads this width back to size the row.
    /// </summary>
    static LevelPositionManager Group(Transform row, int number)
    {
        var width = SlotsPerGroup * SlotSpacing;
        var group = Place(row, "Group" + number, new Vector2(0f, 0.5f), new Vector2(number * width + width / 2f, 0), new Vector2(width, ViewHeight));
        // This index only sets the height on the wave; the level a card stands for comes later,
        // from Assign. Group 2 starts at 14, where group 1 ended with 13.
        var first = number * SlotsPerGroup;
        var path = group.gameObject.AddComponent<Image>();
        path.raycastTarget = false;
        path.picture = (p, r, tint) => PaintPath(p, r, first);
        var slots = group.gameObject.AddComponent<LevelPositionManager>();
        slots.levelCardBtns = [.. Enumerable.Range(0, SlotsPerGroup).Select(j => Card(group, j, first + j))];
        return slots;
    }

    /// <summary>Dots leading from each card's place to the next, behind the cards.</summary>
    static void PaintPath(IPainter p, Rect r, int first)
    {
        for (var j = 0; j < SlotsPerGroup; j++)
        {
            // For the last slot, j + 1 is the first place of the next group, 95 units past this
            // one's right edge, so the path runs on across the seam.
            var from = SlotCentre(r, j, first + j);
            var to = SlotCentre(r, j + 1, first + j + 1);
            // Five dots at sixths of the way; both ends are left out because cards sit there.
            for (var d = 1; d < 6; d++) p.FillCircle(Vector2.Lerp(from, to, d / 6f), 9f, Palette.Cream.WithAlpha(0.35f));
        }
    }

    /// <summary>
    /// Must mirror the position used in Card. PathY is subtracted because painting counts y
    /// downwards while layout counts it upwards: index 1 gives about 225, so the card sits 225
    /// above the middle and its dots start 225 higher too.
    /// </summary>
    static Vector2 SlotCentre(Rect r, int j, int index) => new(r.x + (j + 0.5f) * SlotSpacing, r.y + r.height / 2f - PathY(index));

    /// <summary>
    /// Builds one slot with the parts of all its looks. It stays inactive until Assign gives it a
    /// level, and DrawCards calls HideAll before it picks a look.
    /// </summary>
    static LevelCardBtn Card(RectTransform group, int j, int index)
    {
        var root = Place(group, "Slot" + j, new Vector2(0f, 0.5f), new Vector2((j + 0.5f) * SlotSpacing, PathY(index)), new Vector2(CardSize), active: false);
        var card = root.gameObject.AddComponent<LevelCardBtn>();
        card.glow = Glow(root);
        card.lockedBg = Face(root, "LockedBg", Palette.Hardwood);
        card.currentBg = Face(root, "CurrentBg", Palette.Orange);
        card.passedBg = Face(root, "PassedBg", Palette.Green);
        card.levelNumber = Text(Place(root, "Number", Centre, new Vector2(0, 6), new Vector2(CardSize, 80)), "", 64, Palette.Cream, FontWeight.Bold);
        card.lockImage = Icon(root, "Lock", UiArt.Lock, new Vector2(0, -58), 56, Palette.Cream);
        // Left to right order matters: ShowStars lights the first ones, and LevelChange pops them
        // in the same order.
        card.star1 = Icon(root, "Star1", UiArt.Star, new Vector2(-56, 96), 58);
        card.star2 = Icon(root, "Star2", UiArt.Star, new Vector2(0, 110), 66);
        card.star3 = Icon(root, "Star3", UiArt.Star, new Vector2(56, 96), 58);
        card.crownHolder = Icon(root, "Crown", UiArt.Crown, new Vector2(0, -112), 70);
        card.chestHolder = Icon(root, "Chest", UiArt.Chest, new Vector2(66, 70), 80);
        card.userPoint = Place(root, "UserPoint", Centre, new Vector2(0, 215), new Vector2(10));
        card.button = root.gameObject.AddComponent<Button>();
        // The faces and the glow ignore the pointer, so this invisible image gives the button the
        // same hit area whichever look is on.
        root.gameObject.AddComponent<Image>().color = Color.Clear;
        return card;
    }

    static SceneObject Glow(RectTransform root)
    {
        // The glow is 240 wide against the card's 170, so 35 units show beyond each side.
        var glow = Place(root, "Glow", Centre, Vector2.Zero, new Vector2(CardSize + 70));
        var image = glow.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.picture = (p, r, tint) => p.FillRadialGradient(r.center, r.width / 2f, Palette.Gold.WithAlpha(0.8f * tint.a), Palette.Gold.WithAlpha(0f));
        return glow.gameObject;
    }

    static SceneObject Face(RectTransform root, string name, Color color)
    {
        var face = Stretch(root, name);
        Fill(face, color, 44f, takesPointer: false);
        Fill(Place(face, "Shine", Top, new Vector2(0, -24), new Vector2(CardSize - 36, 30)), Color.White.WithAlpha(0.18f), 15f, takesPointer: false);
        return face.gameObject;
    }

    static SceneObject Icon(RectTransform root, string name, Sprite sprite, Vector2 position, float size, Color? tint = null) =>
        Picture(Place(root, name, Centre, position, new Vector2(size)), sprite, tint).gameObject;

    static void UserMarker(RectTransform row)
    {
        var marker = Place(row, "UserFrame", Centre, Vector2.Zero, new Vector2(120), active: false);
        var frame = marker.gameObject.AddComponent<Image>();
        frame.raycastTarget = false;
        frame.picture = (p, r, tint) =>
        {
            p.FillCircle(r.center, r.width / 2f, Palette.Gold);
            p.FillCircle(r.center, r.width / 2f - 8f, Palette.Cream);
        };
        // Sits beside the marker rather than on it, so the behaviour is not switched off with the
        // marker, which starts inactive.
        var user = new SceneObject("UserFameManager", marker.parent).AddComponent<UserFameManager>();
        user.marker = marker;
        user.userProfile = Picture(Place(marker, "Avatar", Centre, Vector2.Zero, new Vector2(100)), UiArt.Avatar(0));
        user.chestBg = Icon(marker, "ChestBadge", UiArt.Chest, new Vector2(56, 50), 64);
        user.chestBg.SetActive(false);
    }

    static WhichTargetView IntroCard(RectTransform area, LevelManager manager)
    {
        var view = Popup<WhichTargetView>(area, "WhichTarget", new Vector2(820, 760));
        var card = view.popup;
        // Title and values start empty; showViewTargetView calls setWhichTargetView before it
        // opens the card.
        view.title = Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(700, 90)), "", 68, Palette.Ink, FontWeight.Bold);
        IconButton(card, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, manager.whichTargetCloseAction);
        (view.lives, view.livesText) = Fact(card, "Lives", UiArt.Heart, "LIVES", -190);
        (view.targets, view.targetsText) = Fact(card, "Targets", UiArt.Aim, "TARGETS", 190);
        TextButton(card, "Play", Bottom, new Vector2(0, 120), new Vector2(520, 140), Palette.Green, "PLAY", 64, manager.whichTargetReadyAction);
        return view;
    }

    /// <summary>
    /// Returns the box, so it can be shown or hidden whole, and the value label to write into. At x
    /// of -190 and 190 the 300-wide boxes leave 80 units between them.
    /// </summary>
    static (SceneObject, Label) Fact(RectTransform card, string name, Sprite icon, string caption, float x)
    {
        var fact = Place(card, name, Centre, new Vector2(x, 20), new Vector2(300, 280));
        Picture(fact, UiArt.Well);
        Picture(Place(fact, "Icon", Top, new Vector2(0, -70), new Vector2(90)), icon);
        var value = Text(Place(fact, "Value", Centre, new Vector2(0, -10), new Vector2(260, 80)), "", 70, Palette.Ink, FontWeight.Bold);
        Text(Place(fact, "Caption", Bottom, new Vector2(0, 40), new Vector2(260, 44)), caption, 32, Palette.InkSoft, FontWeight.SemiBold);
        return (fact.gameObject, value);
    }
}
