/*
 * Follows a puck through potting, its two-leg glide off the board, its return home, and its part
 * in the guide. Most tests set the first puck over a pocket with DropInto and run frames until the
 * flags, the pot list or the position change. Others call the trigger or collision handler
 * directly, to choose the exact contact and the state the puck is in when it arrives. The pocket
 * that took the puck stays in pocketRef, while pocketController follows the latest pocket entered.
 */
using Carrom.Game.Profile;
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Board;

public sealed class PuckTests : SandboxTest
{
    CoinController Puck => coins.coins[0];

    /// <summary>Sets the puck down over a pocket's hole; the pocket takes it at the next physics step.</summary>
    void DropInto(int pocket) => Place(Puck, BoardGeometry.PocketPosition(pocket));

    [Fact]
    public void A_potted_puck_leaves_play_joins_the_pot_list_and_glides_to_the_mouth_then_the_collection_point()
    {
        var pocket = Pocket(2);
        DropInto(2);
        host.Frame();

        Assert.False(Puck.isCoinActive);
        Assert.True(Puck.sphereCollider.isTrigger);
        Assert.Equal([Puck], gameHandler.turnPotList);
        Assert.Same(pocket, Puck.pocketRef);
        Assert.Equal(GotoB.Instance!.transform.position, Puck.pocketGotoB);

        var start = Time.time;
        Assert.True(host.RunUntil(() => Puck.isTask2, 1f));
        // The tolerance of 0.05 s is two and a half frames of 0.02 s, since the end of a leg is
        // only noticed on a frame boundary.
        Assert.Equal(Carrom_Constants.COIN_POCKET_TIME, Time.time - start, 0.05f);
        Assert.Equal(pocket.gotoA, Puck.transform.position);

        var second = Time.time;
        Assert.True(host.RunUntil(() => !Puck.gameObject.activeSelf, 2f));
        Assert.Equal(Carrom_Constants.COIN_TO_PLAYER_TIME, Time.time - second, 0.05f);
        Assert.Equal(Puck.pocketGotoB, Puck.transform.position);
    }

    [Fact]
    public void Every_potted_puck_counts_once_toward_the_lifetime_pots_and_not_the_first_seats_pots()
    {
        // Totals are compared with their values before the drop, and three frames run so that a
        // puck counted again on a later frame would show.
        var before = (GameData.TotalPots, StatsData.TotalPucksPot);
        DropInto(1);
        host.Frames(3);
        Assert.Equal((before.TotalPots + 1, before.TotalPucksPot), (GameData.TotalPots, StatsData.TotalPucksPot));
    }

    [Fact]
    public void A_puck_given_back_slides_a_tenth_of_the_way_each_frame_through_other_pucks_and_turns_solid_at_home()
    {
        DropInto(0);
        host.RunUntil(() => !Puck.gameObject.activeSelf, 3f);
        var inTheWay = coins.coins[10];
        var from = Puck.transform.position;
        // The other puck lies halfway along the way home, so the returning one has to pass through
        // it. It stays a trigger until it arrives, and the blocker must not have moved by then.
        Place(inTheWay, Vector3.Lerp(from, Puck.coinPos, 0.5f));
        host.Frame();

        Puck.resetCoinToPos();
        Assert.True(Puck.isCoinActive);
        host.Frame();

        // After one frame a puck 10 units from home has moved 1 unit.
        Assert.Equal(from + (Puck.coinPos - from) * 0.1f, Puck.transform.position);
        Assert.True(Puck.sphereCollider.isTrigger);
        var blocker = inTheWay.transform.position;
        Assert.True(host.RunUntil(() => !Puck.isResettingCoin, 5f));
        Assert.False(Puck.sphereCollider.isTrigger);
        Assert.True(Vector3.Distance(Puck.coinPos, Puck.transform.position) < 1e-4f);
        Assert.Equal(blocker, inTheWay.transform.position);
    }

    [Fact]
    public void A_puck_given_back_while_gliding_stops_gliding_and_slides_home_from_where_it_is()
    {
        DropInto(1);
        host.Frames(5);
        // Five frames are 0.1 s, which must still fall within the first leg, or the test would not
        // interrupt a glide.
        Assert.True(Puck.isTask1);
        var at = Puck.transform.position;

        Puck.resetCoinToPos();
        host.Frame();

        Assert.False(Puck.isTask1 || Puck.isTask2);
        Assert.Equal(at + (Puck.coinPos - at) * 0.1f, Puck.transform.position);
    }

    [Fact]
    public void A_puck_entering_a_second_pocket_volume_while_out_of_play_only_updates_its_pocket()
    {
        DropInto(3);
        host.Frame();
        var other = Pocket(1);

        Puck.OnTriggerEnter(other.GetComponent<SphereCollider>()!);

        Assert.Same(other, Puck.pocketController);
        Assert.Same(Pocket(3), Puck.pocketRef);
        // A second entry in the list would count the same puck twice for the turn.
        Assert.Single(gameHandler.turnPotList);
        Assert.Equal(Pocket(3).gotoA, Puck.pocketGotoA);
    }

    [Fact]
    public void A_puck_sliding_home_ignores_pocket_volumes()
    {
        // The puck was never potted; the call alone starts the slide, and from then on a pocket
        // must not take it.
        Puck.resetCoinToPos();

        Puck.OnTriggerEnter(Pocket(0).GetComponent<SphereCollider>()!);

        Assert.True(Puck.isCoinActive);
        Assert.Null(Puck.pocketController);
        Assert.Empty(gameHandler.turnPotList);
    }

    [Fact]
    public void The_guided_push_toward_the_next_contact_happens_once_on_the_first_contact()
    {
        var guide = GuideBuilder.Build(new SceneObject("Guide").transform, []);
        guide.hitObject1 = Puck.gameObject;
        guide.hitObject2 = coins.coins[1].gameObject;
        // An offset of (3, 0, 4) is 5 long, so the push points along (0.6, 0, 0.8).
        guide.hitPoint2 = Puck.transform.position + new Vector3(3, 0, 4);
        // Naming this puck as the first ball arms the push. The first contact sets the index to
        // -1, so the same contact again leaves the velocity unchanged.
        Global_Aim.ballIndex1 = Puck.coinIndex;
        var contact = new Collision(striker.sphereCollider_visual, Vector3.Zero, new Vector3(0, 0, 20f), Vector3.Zero, Vector3.UnitZ);

        Puck.OnCollisionEnter(contact);
        var pushed = Puck.rb.velocity;
        Puck.OnCollisionEnter(contact);

        Assert.Equal(-1, Global_Aim.ballIndex1);
        // A quarter of the contact's 20 is 5, split into 3 along X and 4 along Z, then divided by
        // the puck's mass.
        var expected = new Vector3(0.6f, 0, 0.8f) * 20f * 0.25f / BoardGeometry.PuckMass;
        Assert.Equal(expected.X, pushed.X, 4);
        Assert.Equal(expected.Z, pushed.Z, 4);
        Assert.Equal(pushed, Puck.rb.velocity);
    }

    [Fact]
    public void The_rest_test_ignores_pucks_out_of_play()
    {
        Puck.rb.velocity = new Vector3(3, 0, 0);
        Assert.False(striker.isRested());

        // The velocity is still 3; only the flag changes, so the flag alone takes the puck out of
        // the test.
        Puck.isCoinActive = false;
        Assert.True(striker.isRested());
    }

    [Fact]
    public void A_puck_the_guide_predicts_shows_its_marker()
    {
        Global_Aim.ballIndex2 = Puck.coinIndex;
        host.Frame();
        Assert.True(Puck.highlight!.activeSelf);

        Global_Aim.Reset();
        host.Frame();
        Assert.False(Puck.highlight.activeSelf);
    }
}
