/*
 * Follows the selected striker from the shop's data into play. Equip creates the assets and
 * selects a striker, after which one test reads the thrust of a shot and another the length of the
 * guide. The last test selects a striker without creating the assets and expects both bonuses to
 * be zero.
 */
using Carrom.Game.Board;
using Carrom.Game.Economy;
using Carrom.Game.Input;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Tests.Board;

namespace Carrom.Tests.Economy;

/// <summary>The striker in use changes the shot: its power adds to the thrust and its aim lengthens the guide.</summary>
public sealed class EquipmentPlayTests : SandboxTest
{
    /// <summary>
    /// Both theories share these rows, and each ignores the column it does not need.
    /// </summary>
    public static TheoryData<int, int, int> Strikers => new()
    {
        // id, power, whole hundreds of aim
        { 0, 0, 0 },
        { 2, 30, 1 },
        { 7, 120, 1 },
    };

    static void Equip(int id)
    {
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        // Sets the parts count of the striker before it is selected.
        ShopData.SetParts(id, ITEM_TYPE.STRIKER, 99);
        ShopData.StrikerSelected = id;
    }

    [Theory]
    [MemberData(nameof(Strikers))]
    public void The_selected_striker_s_power_adds_to_the_thrust(int id, int power, int _)
    {
        Equip(id);

        striker.OnClickDown();
        striker.SetThrust(3f);

        Assert.Equal(power, StrikerPower.OfSelectedStriker());
        // Power is added after scaling: striker 2 at thrust 3 gives 560 * 3 + 30 = 1710.
        Assert.Equal(560f * 3f + power, striker.thrust, 2);
    }

    [Theory]
    [MemberData(nameof(Strikers))]
    public void The_selected_striker_s_aim_lengthens_the_guide_s_arrows(int id, int _, int growth)
    {
        Equip(id);
        var guide = GuideBuilder.Build(new SceneObject("Guide").transform, []);

        var main = guide.guideMainLineTransform.localScale;
        // Each whole hundred of aim adds 1 to the main line's Z scale.
        Assert.Equal(main.Z + growth, guide.guideDirTargetScalerTrans.localScale.Z, 4);
    }

    [Fact]
    public void Without_the_shop_s_items_the_striker_adds_nothing()
    {
        ShopData.StrikerSelected = 7;

        Assert.Equal((0, 0), (StrikerPower.OfSelectedStriker(), GuideStrikerAim.OfSelectedStriker()));
    }
}
