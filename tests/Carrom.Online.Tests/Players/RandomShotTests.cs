/*
 * Checks RandomShot.Pick against the game's own ShotCheck, on 100 scattered boards for each of
 * four seats. Scattered and Pick draw from one generator seeded by the seat, so a run lays out the
 * same boards each time, and a change in how many numbers Pick draws alters the boards after it.
 */
using Carrom.Game.Replay;
using Carrom.Protocol;
using Carrom.Server.Matches;

namespace Carrom.Online.Tests.Players;

public sealed class RandomShotTests
{
    static readonly MatchSnapshot Opening = new OpeningFactory().Opening(PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.FREESTYLE, 1);

    [Theory]
    [InlineData(PLAYER_INDEX.PLAYER_1)]
    [InlineData(PLAYER_INDEX.PLAYER_2)]
    [InlineData(PLAYER_INDEX.PLAYER_3)]
    [InlineData(PLAYER_INDEX.PLAYER_4)]
    public void Every_pick_is_a_shot_the_game_allows_from_any_seat_on_a_crowded_board(PLAYER_INDEX seat)
    {
        var random = new Random((int)seat);
        for (var board = 0; board < 100; board++)
        {
            var snapshot = Scattered(seat, random);
            var shot = RandomShot.Pick(snapshot, random);
            Assert.Equal(ShotFault.None, ShotCheck.Check(snapshot, shot.ToCommand()));
            // InRange includes both ends, so the small step keeps out a pull equal to the
            // exclusive minimum; MaxPull itself is allowed, and comes up when the draw is 0.
            Assert.InRange(shot.Pull, Limits.MinPullExclusive + 1e-6f, Limits.MaxPull);
            Assert.False(shot.PowerAim);
        }
    }

    // Every puck somewhere on the field, many of them near the baselines where the striker must find room.
    static MatchSnapshot Scattered(PLAYER_INDEX seat, Random random) => Opening with
    {
        Current = seat,
        Pucks = Opening.Pucks.Select(puck => puck with
        {
            Place = PuckPlace.OnBoard,
            X = (float)(random.NextDouble() * 12 - 6),
            Z = (float)(random.NextDouble() * 12 - 6),
        }).ToArray(),
    };
}
