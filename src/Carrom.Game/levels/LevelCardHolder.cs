using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// The map's row of cards. Cards are made lazily, 21 at a time, so that at least 10 lie beyond the next
/// level while the stage has more; made cards are kept and every refresh is one pass over them.
/// </summary>
public sealed class LevelCardHolder : Behaviour
{
    public const int BatchSize = 21, AheadOfNext = 10;

    public LevelManager manager = null!;
    /// <summary>Makes one empty group of card slots under the row.</summary>
    public Func<Transform, int, LevelPositionManager> levelSpawnerTemplate = null!;
    public readonly List<LevelPositionManager> levelPosCardsList = [];
    public readonly List<LevelCardBtn> levelCardsList = [];
    public LevelCardBtn? lastLevelPassed_Btn, currentLevel_Btn;
    public RectTransform scrollView = null!;
    /// <summary>The map's canvas: laid out before measuring where the current card is.</summary>
    public Canvas canvas = null!;
    public ScrollView scrollRect = null!;
    public Vector2 scrollPos;
    public LevelPositionManager? activeCard;
    public int cardSetCount;

    RectTransform Row => scrollRect.content!;

    public void SetLevelUI()
    {
        CheckLevelsToDraw();
        if (manager.levelCardsCreated != manager.totalLevelsToDraw)
        {
            CreateLevelCards();
            return;
        }
        DrawCards();
        PlaceUser();
    }

    void CheckLevelsToDraw()
    {
        if (manager.totalLevelsToDraw - AheadOfNext >= StatsData.LevelOn) return;
        var total = DOManager.Instance!.totalLevels_Selected;
        var wanted = Math.Min(total, manager.totalLevelsToDraw + BatchSize);
        if (wanted == manager.totalLevelsToDraw) return;
        manager.totalLevelsToDraw = wanted;
        // The dim overlay covers the map while a batch is made.
        if (LoadingManager.Instance is { } loading)
        {
            loading.Loading(true, false);
            manager.Invoke(manager.HideBatchLoading, 1f);
        }
    }

    void CreateLevelCards()
    {
        for (var index = manager.levelCardsCreated; index < manager.totalLevelsToDraw; index++)
        {
            var slot = activeCard?.NextFree;
            if (slot is null)
            {
                if (activeCard is not null) activeCard.hasAssignedAll = true;
                activeCard = NewGroup();
                slot = activeCard.NextFree!;
            }
            slot.Assign(index, OnClickCard);
            levelCardsList.Add(slot);
            manager.levelCardsCreated++;
        }
        SetLevelUI();
    }

    LevelPositionManager NewGroup()
    {
        var group = levelSpawnerTemplate(Row, cardSetCount);
        cardSetCount++;
        levelPosCardsList.Add(group);
        var width = ((RectTransform)group.transform).sizeDelta.X;
        Row.sizeDelta = Row.sizeDelta with { X = levelPosCardsList.Count * width };
        return group;
    }

    void DrawCards()
    {
        var next = StatsData.LevelOn;
        var animating = manager.showLevelIncrement;
        (lastLevelPassed_Btn, currentLevel_Btn) = (null, null);
        for (var i = 0; i < manager.totalLevelsToDraw; i++)
        {
            var card = levelCardsList[i];
            card.gameObject.SetActive(true);
            card.HideAll();
            if (i > next) DrawLocked(card, i);
            else if (i == next) DrawNext(card, animating);
            else DrawPassed(card, animating && i == next - 1);
        }
    }

    static void DrawLocked(LevelCardBtn card, int i)
    {
        card.ShowLocked();
        card.chestHolder.SetActive(i == GameData.ChestOn);
    }

    void DrawNext(LevelCardBtn card, bool animating)
    {
        currentLevel_Btn = card;
        // Opened by the level change animation.
        if (animating) card.ShowLocked();
        else card.ShowCurrent();
    }

    void DrawPassed(LevelCardBtn card, bool justPassed)
    {
        lastLevelPassed_Btn = card;
        if (justPassed)
        {
            // Still the played card until its stars pop in.
            card.lockImage.SetActive(true);
            card.currentBg.SetActive(true);
            card.tappable = false;
            return;
        }
        card.crownHolder.SetActive(StatsData.GetCrownForLevel(card.levelIndex) >= Global_Game.Level_Crown);
        card.ShowStars(StatsData.GetStarsForLevel(card.levelIndex));
        card.passedBg.SetActive(true);
        card.tappable = true;
    }

    void PlaceUser()
    {
        var user = UserFameManager.Instance;
        if (StatsData.LevelOn > DOManager.Instance!.totalLevels_Selected)
        {
            user?.HideUser();
            return;
        }
        user?.SetPosition(manager.showLevelIncrement ? lastLevelPassed_Btn : currentLevel_Btn, false);
        Invoke(SetScrollRight, 0.4f);
    }

    void OnClickCard(LevelCardBtn card)
    {
        AppController.Instance?.commonUI._CoinGem.SetLargeSize();
        Sound.AudioManager.Instance?.PlayEffect(Sound.UI_EFFECTS.LevelClick, 1f);
        manager.launchLevelBtnAction(card);
    }

    /// <summary>Glides the row so the current card comes to the middle of the view.</summary>
    public void SetScrollRight()
    {
        if (currentLevel_Btn is null) return;
        canvas.UpdateLayout();
        var card = ((RectTransform)currentLevel_Btn.transform).canvasRect;
        var view = scrollView.canvasRect;
        var offset = card.x + card.width / 2f - (view.x + view.width / 2f);
        var target = Math.Clamp(Row.anchoredPosition.X - offset, Math.Min(scrollView.rect.width - Row.sizeDelta.X, 0f), 0f);
        scrollPos = new Vector2(target, Row.anchoredPosition.Y);
        Global_Levels.autoScroll = true;
        CancelInvoke(ScrollEnable);
        Invoke(ScrollEnable, 1f);
    }

    protected override void Update()
    {
        if (!Global_Levels.autoScroll) return;
        var position = Row.anchoredPosition;
        position += (scrollPos - position) * MathF.Min(Time.deltaTime * 10f, 1f);
        Row.anchoredPosition = position;
        if (Vector2.DistanceSquared(position, scrollPos) < 1e-10f) ScrollEnable();
    }

    /// <summary>Hands the row back to the player: the scroll area restarts with no glide left over.</summary>
    public void ScrollEnable()
    {
        CancelInvoke(ScrollEnable);
        scrollRect.enabled = false;
        scrollRect.enabled = true;
        Global_Levels.autoScroll = false;
    }

    /// <summary>Forgets every card and group: a stage switch draws its own.</summary>
    public void Clear()
    {
        levelCardsList.Clear();
        foreach (var group in levelPosCardsList) Destroy(group.gameObject);
        levelPosCardsList.Clear();
        activeCard = null;
        cardSetCount = 0;
        (lastLevelPassed_Btn, currentLevel_Btn) = (null, null);
        Row.sizeDelta = Row.sizeDelta with { X = 0f };
        Row.anchoredPosition = Row.anchoredPosition with { X = 0f };
    }
}
