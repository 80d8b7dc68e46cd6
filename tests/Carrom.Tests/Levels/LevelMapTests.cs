/*
 * Drives the home scene and its level map with simulated time. A test first sets the saved
 * progress in StatsData, then opens home, calls the map or sends keys, and lets frames or seconds
 * pass before it reads cards, popups and the scene name. LevelOn is the zero-based index of the
 * next level, so a card's printed number is one higher. A picked level waits in LevelPlayingTemp
 * while the intro card is open; confirming moves it to LevelPlaying, and both confirming and
 * closing set it back to -1. Progress changed while the map is open shows after SetLevels.
 */
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Tests.App;

namespace Carrom.Tests.Levels;

/// <summary>The level map: card batches, looks, chest marks, the level change animation and the ways into a level.</summary>
public sealed class LevelMapTests : HomeTest
{
    LevelCardHolder Holder => map.levelCardHolder;

    /// <summary>Gives the normal stage <paramref name="count"/> levels.</summary>
    void StageOf(int count)
    {
        // Repeats the first level, which is enough where a test cares about the number of levels
        // and not their content. The total is kept separately and has to be set along with the
        // list, or the two would disagree.
        levels.normalLevels = [.. Enumerable.Repeat(levels.normalLevels[0], count)];
        levels.totalNormalLevels = count;
    }

    /// <summary>
    /// The end index is left out: Looks(0, 4) reads cards 0 to 3. Those cards must already have
    /// been created.
    /// </summary>
    string Looks(int from, int to) => string.Join(" ", Enumerable.Range(from, to - from).Select(i => Holder.levelCardsList[i].Look));

    void ShowMap(bool animate = false)
    {
        Open(Info.scene_home);
        map.ShowLevelView(animate);
    }

    /// <summary>
    /// Follows 45 levels through the three batch sizes. The rule is that cards must reach ten past
    /// LevelOn, rounded up to whole batches of 21 and cut off at the number of levels.
    /// </summary>
    [Fact]
    public void Cards_are_made_in_batches_of_21_keeping_ten_beyond_the_next_level_and_stop_at_the_last()
    {
        StageOf(45);
        ShowMap();
        Assert.Equal(21, map.levelCardsCreated);

        // 11 + 10 = 21, which the first batch just covers, so nothing is added.
        StatsData.LevelOn = 11;
        map.SetLevels(false);
        Assert.Equal(21, map.levelCardsCreated);

        // 12 + 10 = 22 is one card more than there is, so a whole second batch is made.
        StatsData.LevelOn = 12;
        map.SetLevels(false);
        Assert.Equal(42, map.levelCardsCreated);
        // Making further cards raises the dimmed loading cover, and it has to be gone again 1.1
        // seconds later.
        Assert.True(loading.dimLoading.activeSelf);
        host.Seconds(1.1f);
        Assert.False(loading.dimLoading.activeSelf);

        // This asks for 50 cards and a third batch would end at 63, but the stage has 45 levels.
        // The distinct count below makes sure that no level got two cards along the way.
        StatsData.LevelOn = 40;
        map.SetLevels(false);
        Assert.Equal(45, map.levelCardsCreated);
        Assert.Equal(45, Holder.levelCardsList.Select(c => c.levelIndex).Distinct().Count());
        Assert.Equal(7, Holder.levelPosCardsList.Count);
    }

    [Fact]
    public void A_refresh_draws_passed_current_and_locked_cards_with_the_best_stars_and_crowns()
    {
        // Progress is stored before the map opens, because the first draw reads it. With LevelOn
        // at 2, cards 0 and 1 are passed, 2 is current and 3 is locked.
        StatsData.StagePlaying = 0;
        StatsData.Set_StarAtLevel(0, 3);
        StatsData.Set_CrownAtLevel(0, 1);
        StatsData.Set_StarAtLevel(1, 1);
        StatsData.LevelOn = 2;
        ShowMap();

        Assert.Equal("passed passed current locked", Looks(0, 4));
        var (first, second) = (Holder.levelCardsList[0], Holder.levelCardsList[1]);
        Assert.Equal((3, true), (first.Stars.Count(s => s.activeSelf), first.crownHolder.activeSelf));
        Assert.Equal((1, false), (second.Stars.Count(s => s.activeSelf), second.crownHolder.activeSelf));
        // A passed card stays tappable, so a level can be replayed; a locked one does not react.
        Assert.Equal((true, true, false), (first.tappable, Holder.currentLevel_Btn!.tappable, Holder.levelCardsList[3].tappable));
        Assert.Equal("3", Holder.levelCardsList[2].levelNumber.text);
    }

    /// <summary>
    /// The mark is a card index and may lie well ahead of the current level: with LevelOn 3 and the
    /// mark at 8, the chest waits five cards further on.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "3")]
    [InlineData(3, 8, "8")]
    [InlineData(5, 8, "8")]
    public void The_chest_shows_on_the_locked_card_of_the_mark_and_never_on_the_current_one(int levelOn, int chestOn, string expected)
    {
        StatsData.StagePlaying = 0;
        GameData.ChestOn = chestOn;
        StatsData.LevelOn = levelOn;
        ShowMap();

        var chests = Holder.levelCardsList.Where(c => c.chestHolder.activeSelf).Select(c => c.levelNumber.text);
        // The expected value is the index of the mark, while the card prints index + 1, so mark 8
        // is looked up as card "9". Single also fails if a second card shows a chest.
        Assert.Equal((int.Parse(expected) + 1).ToString(), Assert.Single(chests));
        Assert.False(Holder.currentLevel_Btn!.chestHolder.activeSelf);
    }

    [Fact]
    public void The_current_card_on_the_chest_mark_shows_no_chest()
    {
        StatsData.StagePlaying = 0;
        // ChestOn is left at its starting value. The chest walk further down reaches its first
        // mark at LevelOn 3, so the current card lies exactly on the mark here.
        StatsData.LevelOn = 3;
        ShowMap();

        Assert.DoesNotContain(Holder.levelCardsList, c => c.chestHolder.activeSelf);
    }

    [Fact]
    public void The_animation_keeps_both_cards_shut_until_the_stars_are_in_then_opens_the_next()
    {
        StatsData.StagePlaying = 0;
        StatsData.Set_StarAtLevel(4, 2);
        StatsData.LevelOn = 5;
        ShowMap(animate: true);

        // LevelOn 5 means that level index 4 has just been won: card 4 is the one being passed and
        // card 5 the one about to open.
        var (passed, next) = (Holder.levelCardsList[4], Holder.levelCardsList[5]);
        // The animation starts from the picture before the win, with card 4 still drawn as current
        // and under a lock. Neither card can be tapped, so no level can be started halfway
        // through.
        Assert.Equal((false, true, true), (passed.tappable, passed.lockImage.activeSelf, passed.currentBg.activeSelf));
        Assert.Equal(("locked", false), (next.Look, next.tappable));
        host.Seconds(0.6f);
        Assert.Equal("passed", passed.Look);
        Assert.False(next.tappable);

        // 2.1 seconds in, the two stars are shown, both cards react to taps and the increment flag
        // is cleared. A flag left set would mean the animation had not finished.
        host.Seconds(1.5f);
        Assert.Equal((2, true), (passed.Stars.Count(s => s.activeSelf), passed.tappable));
        Assert.Equal(("current", true), (next.Look, next.tappable));
        Assert.False(map.showLevelIncrement);
    }

    [Fact]
    public void Level_chests_are_assigned_at_the_marks_and_paid_at_the_next_animated_pass()
    {
        StatsData.StagePlaying = 0;
        var paid = new List<LEVEL_TYPE>();
        var assigned = new List<string>();
        Open(Info.scene_home);
        // Replaces the payout with a list, so the walk counts payments without opening a chest.
        LevelManager.OpenLevelChest = paid.Add;
        // Reaching a mark assigns a chest and moves the mark on by five; the following step pays
        // it and clears the flag. At 3 the mark becomes 8, and at 4 the chest is paid. Payments
        // fall at 4, 9 and 14, so the loop has to run to 14 to see the third one.
        for (var levelOn = 1; levelOn <= 14; levelOn++)
        {
            StatsData.LevelOn = levelOn;
            map.LevelChestStep();
            if (GameData.ChestAssigned) assigned.Add($"{levelOn}:{GameData.ChestOn}");
        }

        Assert.Equal(["3:8", "8:13", "13:18"], assigned);
        Assert.Equal(3, paid.Count);
        Assert.False(GameData.ChestAssigned);
    }

    /// <summary>
    /// Follows the payment from end to end: LevelChestStep clears the flag and puts one chest card
    /// in the reward popup, and Click_Okay on that popup opens the chest view. The stage being
    /// played, HARD, has to survive all of these steps, since it decides which chest is opened.
    /// </summary>
    [Fact]
    public void An_assigned_chest_is_paid_through_the_reward_popup_whose_claim_opens_the_stage_chest()
    {
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        var chests = ChestsBuilder.Build();
        GameBoot.ConnectLevelChests();
        StatsData.StagePlaying = (int)LEVEL_TYPE.HARD;
        // Sets the flag by hand, as if a mark had been reached, so that the next step pays at
        // once.
        GameData.ChestAssigned = true;
        Open(Info.scene_home);

        map.LevelChestStep();

        Assert.False(GameData.ChestAssigned);
        var card = Assert.Single(chests.popupRewardGet.rewardsList);
        Assert.Equal((ITEM_TYPE.CHEST, LEVEL_TYPE.HARD), (card.dataSet!.itemType, card.dataSet.levelType));
        Assert.Equal(Popup_RewardGet.Claim, card.valueText.text);
        chests.popupRewardGet.Click_Okay();
        Assert.True(chests.IsOpen);
        Assert.Equal(LEVEL_TYPE.HARD, chests.chestOpenView.chestConfigs!.inLevel);
    }

    [Fact]
    public void A_card_opens_the_intro_and_closing_it_forgets_the_pick()
    {
        StatsData.LevelOn = 2;
        ShowMap();
        Holder.levelCardsList[1].button.onClick.Invoke();
        host.Frames(1);

        // The click stores index 1, while the title counts from one and reads #2. The targets must
        // come from the same index, or the intro would describe a neighbouring level.
        Assert.Equal(1, StatsData.LevelPlayingTemp);
        Assert.True(map.whichTargetView.parent.activeSelf);
        Assert.Equal("Challenge #2", map.whichTargetView.title.text);
        Assert.Equal(levels.normalLevels[1].targets.ToString(), map.whichTargetView.targetsText.text);

        map.whichTargetCloseAction();
        Assert.Equal(-1, StatsData.LevelPlayingTemp);
        Assert.False(map.whichTargetView.parent.activeSelf);
    }

    [Fact]
    public void Confirming_the_intro_plays_the_picked_level()
    {
        StatsData.LevelOn = 4;
        ShowMap();
        // Calls the action a card tap leads to. Index 2 lies below LevelOn, so this also covers
        // replaying a passed level.
        map.launchLevelBtnAction(Holder.levelCardsList[2]);

        map.whichTargetReadyAction();
        host.Frames(2);

        // The pick has moved from LevelPlayingTemp to LevelPlaying. The frames before this let the
        // scene change take place.
        Assert.Equal((2, -1), (StatsData.LevelPlaying, StatsData.LevelPlayingTemp));
        Assert.Equal(GAME_TYPE.CHALLENGE, LocalStorage.getInstance().game_Type);
        Assert.Equal(Info.scene_game, app.GetSceneName());
        Assert.False(map.IsShown);
    }

    [Fact]
    public void Continue_after_the_last_level_says_complete_and_stays_home()
    {
        // Five levels have the indexes 0 to 4, so LevelOn 5 means that the whole stage is passed
        // and no next level exists.
        StageOf(5);
        StatsData.LevelOn = 5;
        Open(Info.scene_home);

        Home.Click_Continue();
        host.Frames(2);

        Assert.Equal(DOManager.StageComplete, loading.textToast.text);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void Next_after_the_last_level_never_sends_an_index_past_the_set_to_the_rack()
    {
        // Builds the state in which Next is pressed after the last level: the pick is already 5,
        // one past the end of the set, and home is told to open the map by itself.
        StageOf(5);
        StatsData.LevelOn = 5;
        StatsData.LevelPlaying = 5;
        StatsData.LevelPlayingTemp = 5;
        Global.autoLevelOpen = true;
        Open(Info.scene_home);
        // Gives the map time to open and play its level change. All five cards end as passed,
        // since there is no sixth to become current.
        host.Seconds(2.5f);
        Assert.Equal("passed passed passed passed passed", Looks(0, 5));

        map.whichTargetReadyAction();
        host.Frames(2);

        Assert.Equal(DOManager.StageComplete, loading.textToast.text);
        // The refused pick is cleared to -1, so confirming again cannot reuse it, and the scene
        // stays home.
        Assert.Equal((5, -1), (StatsData.LevelPlaying, StatsData.LevelPlayingTemp));
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void Continue_plays_the_next_level_of_the_selected_stage()
    {
        StatsData.LevelOn = 3;
        Open(Info.scene_home);

        // Continue skips both the map and the intro card and goes straight to the game with
        // LevelOn as the level.
        Home.Click_Continue();
        host.Frames(2);

        Assert.Equal(3, StatsData.LevelPlaying);
        Assert.Equal(Info.scene_game, app.GetSceneName());
    }

    [Fact]
    public void The_map_opens_itself_only_once_after_a_result()
    {
        Global.autoLevelOpen = true;
        Open(Info.scene_home);
        Assert.True(map.IsShown);
        // Home clears the flag as it opens the map. If it stayed set, each return to home would
        // bring the map up again, which the second Open checks.
        Assert.False(Global.autoLevelOpen);

        map.HideLevelView();
        Open(Info.scene_home);
        Assert.False(map.IsShown);
        Assert.True(Home.homeUI.activeSelf);
    }

    [Fact]
    public void The_arrows_switch_stages_whatever_their_lock_and_stop_at_the_ends()
    {
        ShowMap();
        map.LevelType_Prev();
        Assert.Equal(0, StatsData.StagePlaying);

        map.LevelType_Next();
        // Stage 1 is selected although nothing here unlocked it: the arrows are for looking
        // around. Both stage numbers move together, and the level total follows them.
        Assert.Equal((1, 1), (StatsData.StagePlaying, StatsData.LevelStageOn));
        Assert.Equal(levels.totalHardLevels, levels.totalLevels_Selected);
        Assert.Equal("current", Holder.levelCardsList[0].Look);

        // Six steps are more than the stages that remain, so the walk runs into the end and must
        // stay at INSANE, without wrapping round or entering the sets outside the ladder.
        for (var k = 0; k < 6; k++) map.LevelType_Next();
        Assert.Equal((int)LEVEL_TYPE.INSANE, StatsData.StagePlaying);
    }

    [Fact]
    public void The_map_scrolls_itself_to_the_current_card_and_hands_the_row_back()
    {
        StageOf(45);
        StatsData.LevelOn = 30;
        ShowMap();
        host.Seconds(0.5f);
        // The flag is set while the map moves the row and has dropped by 1.7 seconds, which gives
        // scrolling back to the player.
        Assert.True(Global_Levels.autoScroll);
        host.Seconds(1.2f);

        Assert.False(Global_Levels.autoScroll);
        // Brings the layout up to date before positions are read. The card then has to lie within
        // 40 units of the middle of the view.
        Holder.canvas.UpdateLayout();
        var card = ((Carrom.Platform.UI.RectTransform)Holder.currentLevel_Btn!.transform).canvasRect.center.X;
        var view = Holder.scrollView.canvasRect.center.X;
        Assert.InRange(card - view, -40f, 40f);
    }

    [Fact]
    public void Escape_closes_the_intro_card_first_then_the_map()
    {
        ShowMap();
        map.launchLevelBtnAction(Holder.levelCardsList[0]);
        using var script = new Carrom.Platform.Input.InputScript();

        script.Tap(Carrom.Platform.Input.Key.Escape).Wait(2).Play(host);
        Assert.Equal((false, true), (map.whichTargetView.parent.activeSelf, map.IsShown));
        script.Tap(Carrom.Platform.Input.Key.Escape).Wait(2).Play(host);
        Assert.False(map.IsShown);
        Assert.True(Home.homeUI.activeSelf);
    }

    [Fact]
    public void The_arrow_keys_move_along_the_path()
    {
        StageOf(45);
        ShowMap();
        // Lets the map's own opening scroll come to rest first; otherwise the start position would
        // be read while the row is still moving.
        host.Seconds(1.5f);
        var row = Holder.scrollRect.content!;
        var start = row.anchoredPosition.X;
        using var script = new Carrom.Platform.Input.InputScript();

        script.Tap(Carrom.Platform.Input.Key.Right).Wait(30).Play(host);
        var along = row.anchoredPosition.X;
        script.Tap(Carrom.Platform.Input.Key.Left).Wait(30).Play(host);

        // Going right along the path pulls the row to the left, so its x falls. Left has to bring
        // it back to the same place, compared to one decimal.
        Assert.True(along < start - 100f);
        Assert.Equal(start, row.anchoredPosition.X, 1);
    }

    /// <summary>
    /// One key has three meanings here, depending on what is open: it claims the reward, does
    /// nothing while the chest plays its animation, and closes the chest afterwards.
    /// </summary>
    [Fact]
    public void Escape_claims_the_level_chest_waits_while_it_opens_and_then_leaves_it_without_reaching_home()
    {
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        var chests = ChestsBuilder.Build();
        GameBoot.ConnectLevelChests();
        GameData.ChestAssigned = true;
        Open(Info.scene_home);
        map.LevelChestStep();
        using var script = new InputScript();

        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.True(chests.IsOpen);
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.True(chests.IsOpen);
        // Ends the reward animation by hand, so the next Escape meets a chest that may be closed.
        chests.chestOpenView.EndRewardAnimation();
        host.Seconds(1f);
        script.Tap(Key.Escape).Wait(2).Play(host);

        Assert.False(chests.IsOpen);
        // Had the last key press also reached home, its exit popup would now be showing.
        Assert.False(Home.popupExit.isShown);
    }
}
