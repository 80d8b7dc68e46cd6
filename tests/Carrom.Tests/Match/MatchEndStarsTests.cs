using Carrom.Game.Match;

namespace Carrom.Tests.Match;

public sealed class MatchEndStarsTests
{
    [Theory]
    // Three lives: a half is 1 and a quarter 0, so a won level never has fewer than two stars.
    [InlineData(3, 3, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(3, 1, 2)]
    // Five lives: more than 2 kept is three stars, 1 or 2 is two.
    [InlineData(5, 5, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 1, 2)]
    // Eight lives: 5 or more is three, 2 to 4 is two, 1 is one.
    [InlineData(8, 8, 3)]
    [InlineData(8, 5, 3)]
    [InlineData(8, 4, 2)]
    [InlineData(8, 2, 2)]
    [InlineData(8, 1, 1)]
    [InlineData(8, 0, 0)]
    public void Stars_follow_the_share_of_lives_kept(int lives, int livesLeft, int stars) =>
        Assert.Equal(stars, ChallengeStars.Stars(lives, livesLeft));

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_crown_needs_every_shot_to_have_potted(bool allCombo, int crown)
    {
        var player = new PlayerInfo(PLAYER_INDEX.PLAYER_1) { pAllCombo = allCombo };
        Assert.Equal(crown, ChallengeStars.Crown(player));
    }
}
