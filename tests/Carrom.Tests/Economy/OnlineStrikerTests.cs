/*
 * Opens a four-player online match and reads which striker each seat's disc shows. The player's
 * choice is fixed at striker 7 beforehand, and three seeds vary what the opponents draw.
 */
using Carrom.Game.Board;
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.Match;
using static Carrom.Game.Core.Ball_Color;

namespace Carrom.Tests.Economy;

/// <summary>Online opponents play with strikers of their own; the player keeps the one in use.</summary>
public sealed class OnlineStrikerTests : MatchSceneTest
{
    static int StrikerLookId(PlayerController seat) => seat.strikerController.visualObject.GetComponent<DiscLook>()!.striker.id;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_opponent_draws_a_striker_and_never_the_last_one_the_player_uses(int seed)
    {
        // The assets and the selection must be in place before the match opens, since opening it
        // dresses the seats.
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        ShopData.SetParts(7, ITEM_TYPE.STRIKER, 48);
        ShopData.StrikerSelected = 7;
        Rng.Seed(seed);

        Open(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 0, Spare(BLACK));
        foreach (var seat in Seats.playersList) seat.strikerController.visualObject.SetActive(true);

        Assert.Equal(7, StrikerLookId(Seats.playersList[0]));
        // Seat 0 is the player. Opponents may show 0 to 6, so 7, the last striker, is out of their
        // reach.
        Assert.All(Seats.playersList.Skip(1), seat => Assert.InRange(StrikerLookId(seat), 0, 6));
    }
}
