using System.Numerics;
using Carrom.Game.Input;
using Carrom.Game.Match;

namespace Carrom.Tests.Bots;

/// <summary>The search and the aim guide read one shot path: from the same pose they see the same shot.</summary>
public sealed class SharedPathTests : BotSceneTest
{
    /// <summary>Far enough apart that the guide, which overlooks a body within half a unit, sees each puck.</summary>
    const float Spacing = 1.5f;

    /// <summary>
    /// A line of pucks from the board's middle toward the far-right pocket; the search files a pot for one
    /// puck or three (the last of the chain drops), and the guide, aimed from the probe, ends the same leg
    /// in the pocket.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void From_the_same_pose_the_guide_sees_the_pot_the_search_files(int pucksInLine)
    {
        OpenFree(Enumerable.Range(0, pucksInLine).Select(i => (Ball_Color.BLACK, InFrom(2, 2.2f + Spacing * (pucksInLine - 1 - i)))).ToArray());
        var bot = PoseAt(NearSpot, ContactFor(Puck(0).transform.position, Pocket(2)));
        bot.Evaluate();
        var guide = GuideSystem.Instance!;

        guide.updateGuide(bot.guideFromLocal);

        Assert.Single(Bots.pocketList);
        Assert.Same(Puck(0).gameObject, guide.hitObject1);
        Assert.Equal(bot.guideColRingPosVec, guide.guideColRingPosVec);
        Assert.True(Global_Aim.EndsInPocket(pucksInLine + 1));
    }
}
