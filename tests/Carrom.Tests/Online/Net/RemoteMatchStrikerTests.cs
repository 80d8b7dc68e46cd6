/*
 * Proves that a server's match takes striker power and guide length from the snapshot, while a
 * stronger striker is equipped on the device. The first test compares the board's reported hash
 * with ShotResolver's result for the same snapshot and shot; the second removes the match and
 * expects the equipped power back.
 */
using Carrom.Game.Board;
using Carrom.Game.Economy;
using Carrom.Game.Input;
using Carrom.Game.Profile;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Online.Net;

/// <summary>In a server's match every seat plays with the striker the server's snapshot names, whatever this device has equipped.</summary>
public sealed class RemoteMatchStrikerTests : RemoteMatchTest
{
    // The strongest striker of the shop: 120 power, a longer guide.
    static void EquipTheStrongestStriker()
    {
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        ShopData.SetParts(7, ITEM_TYPE.STRIKER, 99);
        ShopData.StrikerSelected = 7;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_shot_plays_with_the_servers_striker_and_comes_to_rest_where_the_server_has_it(int yourSeat)
    {
        var first = FirstSnapshot();
        var outcome = ShotResolver.Resolve(first, Break);
        OpenReal(StartOf(first, yourSeat), EquipTheStrongestStriker);
        // Confirms that the strong striker really is equipped; without this the next check could
        // pass for the wrong reason.
        Assert.Equal(120, EquippedStriker.Item?.power);
        Assert.Equal((first.StrikerPower, first.GuideAim), (StrikerPower.OfSelectedStriker(), GuideStrikerAim.OfSelectedStriker()));

        // Turn 1 belongs to seat 0, so that viewer shoots, while the viewer in seat 2 only
        // receives the shot.
        if (yourSeat == 0) Play(Break, answer: Resolved(1, 0, Break, outcome.After), next: Turn(2, SeatOf(outcome.After.Current), outcome.After));
        else
        {
            remote.Receive(Resolved(1, 0, Break, outcome.After));
            remote.Receive(Turn(2, SeatOf(outcome.After.Current), outcome.After));
        }
        RunToTurn(2);

        // The hash covers the board's own play of the shot, so a wrong striker power that moved
        // the pieces would show here.
        Assert.Equal(outcome.After.Hash(), Assert.Single(hub.Hashes).Hash);
    }

    [Fact]
    public void Once_the_servers_match_is_gone_the_equipped_striker_plays_again()
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 0), EquipTheStrongestStriker);

        SceneObject.Destroy(remote.gameObject);
        host.Frame();

        Assert.Equal(120, StrikerPower.OfSelectedStriker());
    }
}
