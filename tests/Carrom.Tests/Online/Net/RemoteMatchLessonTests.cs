using Carrom.Game.Match;
using Carrom.Game.Profile;

namespace Carrom.Tests.Online.Net;

/// <summary>The first-match lesson stops nothing on a server, whose clock runs on: it waits for a match of the player's own.</summary>
public sealed class RemoteMatchLessonTests : RemoteMatchTest
{
    [Fact]
    public void A_first_match_on_a_server_shows_no_lesson_and_keeps_it_for_later()
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 0), () => GameData.LessonDone = false);
        host.Seconds(1f);

        Assert.False(TutorialInGame.Showing);
        Assert.False(GameData.LessonDone);
    }
}
