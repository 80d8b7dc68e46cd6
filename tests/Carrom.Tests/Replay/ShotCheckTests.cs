/*
 * Runs ShotCheck.Check over a table of commands and expects one fault, or None, for each. The
 * table shares a single board with a puck on the near baseline. A second test moves the puck to
 * the other seats' baselines, to show that a command's spot is read relative to the seat whose
 * turn it is.
 */
using Carrom.Game.Replay;
using static Carrom.Tests.Replay.Boards;

namespace Carrom.Tests.Replay;

public sealed class ShotCheckTests
{
    const float Line = -BoardGeometry.BaselineDistance;
    static readonly (float y, float w) Ahead = ShotCommand.AimOf(0f);

    /// <summary>
    /// NaN means the aim was left out and is replaced by straight ahead, so a NaN aim cannot be
    /// tested through this helper.
    /// </summary>
    static ShotCommand Shot(float x, float z = Line, float pull = 3f, float aimY = float.NaN, float aimW = float.NaN) =>
        new(x, z, float.IsNaN(aimY) ? Ahead.y : aimY, float.IsNaN(aimW) ? Ahead.w : aimW, pull, BALL_SPIN_LOOKAT.NONE, false);

    // A puck on the near baseline at x = 2, another out of play under the middle of it.
    static readonly MatchSnapshot Near = With(PLAYER_INDEX.PLAYER_1, On(2f, Line), Out() with { X = 0f, Z = Line });

    /// <summary>
    /// The limits are bracketed by pairs: a spot at 4.32 passes and 4.34 does not, and a pull of 5
    /// passes while exactly 1 fails. With the puck at x = 2, a striker at 1.1 is 0.9 away and
    /// overlaps, while 1.04 leaves 0.96 and is clear. The plain shot at x = 0 lies right on the
    /// puck that is out of play, so it passes only if such pucks are ignored. An aim of 3e38 is
    /// finite, but its square overflows a float.
    /// </summary>
    public static TheoryData<string, ShotCommand, ShotFault> Cases => new()
    {
        { "a plain shot", Shot(0f), ShotFault.None },
        { "the baseline's very ends", Shot(-4.32f), ShotFault.None },
        { "past the right end", Shot(4.34f), ShotFault.OffBaseline },
        { "past the left end", Shot(-4.4f), ShotFault.OffBaseline },
        { "off the line, toward the middle", Shot(0f, Line + 0.1f), ShotFault.OffBaseline },
        { "on the far baseline", Shot(0f, -Line), ShotFault.OffBaseline },
        { "a spot that is no number", Shot(float.NaN), ShotFault.NotFinite },
        { "an endless pull", Shot(0f, pull: float.PositiveInfinity), ShotFault.NotFinite },
        { "an aim of no length", Shot(0f, aimY: 0f, aimW: 0f), ShotFault.NotFinite },
        { "an aim too long to square", Shot(0f, aimY: 3e38f, aimW: 3e38f), ShotFault.NotFinite },
        { "a pull of exactly one", Shot(0f, pull: 1f), ShotFault.Pull },
        { "a full pull", Shot(0f, pull: 5f), ShotFault.None },
        { "more than a full pull", Shot(0f, pull: 5.01f), ShotFault.Pull },
        { "a push instead of a pull", Shot(0f, pull: -3f), ShotFault.Pull },
        { "the striker on the puck's edge", Shot(1.1f), ShotFault.Overlap },
        { "the striker just clear of it", Shot(1.04f), ShotFault.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shot_is_checked_as_the_game_would_let_it_be_played(string what, ShotCommand shot, ShotFault expected) =>
        Assert.True(expected == ShotCheck.Check(Near, shot), what);

    [Theory]
    // Seen from the second seat, its own spot (1, line) lies at (5.1, 1) on the board; the third's at (-1, 5.1).
    [InlineData(PLAYER_INDEX.PLAYER_2, 5.1f, 1f)]
    [InlineData(PLAYER_INDEX.PLAYER_3, -1f, 5.1f)]
    [InlineData(PLAYER_INDEX.PLAYER_4, -5.1f, -1f)]
    public void The_overlap_is_asked_on_the_shooting_seats_own_baseline(PLAYER_INDEX seat, float puckX, float puckZ)
    {
        // For seat 2 the puck lies where x = 1 falls on that seat's baseline. A shot at x = -1
        // lands two units away from it, and the same command from seat 1 is played on another side
        // of the board.
        var board = With(seat, On(puckX, puckZ));

        Assert.Equal(ShotFault.Overlap, ShotCheck.Check(board, Shot(1f)));
        Assert.Equal(ShotFault.None, ShotCheck.Check(board, Shot(-1f)));
        Assert.Equal(ShotFault.None, ShotCheck.Check(board with { Current = PLAYER_INDEX.PLAYER_1 }, Shot(1f)));
    }
}
