using Carrom.Game.Online;
using Carrom.Platform.Services;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Online;

public sealed class RosterTests : ProfileTest
{
    public RosterTests() => LocalStorage.getInstance().game_Type = GAME_TYPE.ONLINE;

    [Fact]
    public void The_roster_holds_at_least_24_distinct_names_each_with_its_own_face()
    {
        var roster = OpponentRoster.All;
        Assert.True(roster.Count >= 24);
        Assert.Equal(roster.Count, roster.Select(r => r.name).Distinct().Count());
        Assert.Equal(roster.Count, roster.Select(r => r.picture.name).Distinct().Count());
    }

    [Fact]
    public void A_find_for_the_players_own_seat_uses_up_a_draw_and_changes_nothing()
    {
        UsersManager.ResetPlayers();
        Rng.Seed(4);
        UsersManager.FindPlayerForIndex(PLAYER_INDEX.PLAYER_1);
        UsersManager.FindPlayerForIndex(PLAYER_INDEX.PLAYER_2);
        Rng.Seed(4);
        Rng.Range(0, OpponentRoster.All.Count);
        var second = Rng.Range(0, OpponentRoster.All.Count);

        Assert.Equal(second, UsersManager.foundIndex[0]);
        Assert.Equal(StatsDataName(), UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_1)!.pName);
    }

    [Fact]
    public void A_computer_match_after_an_online_one_names_seat_3_CPU_and_the_others_by_their_seats()
    {
        UsersManager.FindPlayerForIndex(PLAYER_INDEX.PLAYER_2);
        UsersManager.FindPlayerForIndex(PLAYER_INDEX.PLAYER_4);
        LocalStorage.getInstance().game_Type = GAME_TYPE.CPU;
        UsersManager.ResetPlayers();

        Assert.Equal(["PLAYER_2", "CPU", "PLAYER_4"],
            new[] { PLAYER_INDEX.PLAYER_2, PLAYER_INDEX.PLAYER_3, PLAYER_INDEX.PLAYER_4 }.Select(s => UsersManager.GetInfo_Player(s)!.pName));
        Assert.Equal([-1, -1, -1], UsersManager.foundIndex);
    }

    static string StatsDataName() => Carrom.Game.Profile.StatsData.UserName;
}
