/*
 * Plays one pot and one miss, renames the seat's record, then loads the play scene a second time.
 * Zero counters together with the kept name show that the load resets the tallies without dropping
 * the identity.
 */
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using static Carrom.Game.Core.Ball_Color;
using static Carrom.Game.Core.PLAYER_INDEX;

namespace Carrom.Tests.Match;

/// <summary>A rematch, or "Again" from the pause popup, loads the play scene again with the same seats.</summary>
public sealed class RematchTests : MatchSceneTest
{
    [Fact]
    public void A_rematch_counts_from_fresh_seat_records_and_keeps_the_seats_names()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, (BLACK, InFrom(2, Lip)), Spare(YELLOW));
        PotFromLip(2);
        Miss();
        var record = Seat(PLAYER_1).playerInfo;
        record.pName = "Asha";
        // Two shots, one of them potted; the miss has ended the combo, so the counter reads 0.
        Assert.Equal((2, 1, 0), (record.shotsTaken, record.potsTaken, record.pCombos));

        SceneManager.Register("rematch", PlayScene.Build);
        SceneManager.LoadSceneNow("rematch");
        host.Seconds(1.4f);
        Assert.True(host.RunUntil(Shootable, 2f));

        // Looked up again after the load, so the last miss must count on the record the new seat
        // uses.
        var again = Seat(PLAYER_1).playerInfo;
        Assert.Equal((0, 0, 0, true, true), (again.shotsTaken, again.potsTaken, again.pCombos, again.pAllCombo, again.pAllLifes));
        Assert.Equal("Asha", again.pName);
        Miss();
        Assert.Equal(1, again.shotsTaken);
    }
}
