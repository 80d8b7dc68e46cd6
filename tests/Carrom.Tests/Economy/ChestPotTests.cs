/*
 * Drives the pot chest through filling, claiming and doubling. The constructor builds the assets,
 * then the chests, then the pot on its own canvas. Tests change the counters in GameData, run one
 * frame where the pot has to show them, then click and compare the label, the stored target and
 * whether the chest view opened.
 */
using System.Numerics;
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Economy;

public sealed class ChestPotTests : ProfileTest
{
    readonly ChestPotManager pot;

    public ChestPotTests()
    {
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        ChestsBuilder.Build();
        var canvas = new SceneObject("canvas", transform: new RectTransform()).AddComponent<Canvas>();
        pot = ChestsBuilder.PotChest(canvas.rectTransform, Vector2.Zero);
    }

    [Fact]
    public void Claiming_a_full_pot_opens_the_pot_chest_and_doubles_the_target()
    {
        // Overfills by 30: the label stops at 100/100, and after the claim it reads 0/200, so the
        // surplus is not carried over.
        for (var i = 0; i < 130; i++) GameData.TotalPots += 1;
        host.Frame();
        Assert.Equal("100/100", pot.potsText.text);
        Assert.True(pot.claimNow.activeSelf);

        pot.ClickAction();

        Assert.Equal("0/200", pot.potsText.text);
        Assert.False(pot.claimNow.activeSelf);
        Assert.True(ChestsManager.Instance!.IsOpen);
        // Being open is not enough; the view must hold the very config at the pot chest's index.
        Assert.Same(ChestsManager.Instance.chestConfig_List[ChestsManager.PotChestIndex], ChestsManager.Instance.chestOpenView.chestConfigs);
    }

    [Fact]
    public void A_pot_not_yet_full_opens_nothing_and_changes_nothing()
    {
        GameData.ChestPots = 40;
        host.Frame();

        pot.ClickAction();

        Assert.Equal("40/100", pot.potsText.text);
        Assert.Equal(100, GameData.ChestPotsTarget);
        Assert.False(ChestsManager.Instance!.IsOpen);
    }

    [Fact]
    public void The_target_stops_doubling_at_its_cap()
    {
        // Target and pot both start at the cap, so the claim succeeds and empties the pot while
        // the target stays put.
        GameData.ChestPotsTarget = ChestPotManager.MaxTarget;
        GameData.ChestPots = ChestPotManager.MaxTarget;
        host.Frame();

        pot.ClickAction();

        Assert.Equal(ChestPotManager.MaxTarget, GameData.ChestPotsTarget);
        Assert.Equal(0, GameData.ChestPots);
    }
}
