/*
 * Drives the cloud check that follows a sign-in against FakeCloud, which answers reads at once and
 * records them. A test first sets StatsData locally and seeds the tree with InCloud, then calls
 * SignIn, which clears the write records, raises the sign-in report and runs three frames. The
 * asserts then compare the local values, the tree, the recorded reads and writes, and how often
 * NodeManager asked for a home reload. The version under "v" picks the outcome: equal, local
 * newer, cloud newer or absent.
 */
using System.Text.Json.Nodes;
using Carrom.Game.Core;
using Carrom.Game.Profile;
using Carrom.Platform.Cloud;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Profile;

/// <summary>The check after a sign-in: compare versions, then restore, write up or just move both on.</summary>
public sealed class CloudSaveTests : ProfileTest
{
    readonly NodeManager nodes;
    int homeReloads;

    public CloudSaveTests()
    {
        nodes = new SceneObject("NodeManager").AddComponent<NodeManager>();
        nodes.reloadHome = () => homeReloads++;
        host.Frame();
    }

    /// <summary>
    /// Seeds the tree directly instead of through SetValue, so the seeded value never shows up in
    /// Cloud.Writes.
    /// </summary>
    void InCloud(string path, int value) => Cloud.Tree.Set("u/player/" + path, JsonValue.Create(value));

    void InCloud(string path, string value) => Cloud.Tree.Set("u/player/" + path, JsonValue.Create(value));

    /// <summary>
    /// A missing or non-numeric value makes the parse throw, so it can't pass as 0.
    /// </summary>
    int CloudInt(string path) => int.Parse((string)Cloud.Tree.Read("u/player/" + path).Value!);

    /// <summary>
    /// Call it after all seeding: ClearRecords drops the writes the setters made, but leaves the
    /// tree and Cloud.Reads as they are.
    /// </summary>
    void SignIn()
    {
        ClearRecords();
        Cloud.ReportSignIn();
        host.Frames(3);
    }

    [Fact]
    public void Equal_versions_read_nothing_more_and_move_both_on_without_a_login_reward()
    {
        StatsData.Version = 3;
        InCloud("v", 3);
        // Differs from the local 5000, so a restore would show in the coins.
        InCloud("C/c", 1);

        SignIn();

        Assert.Equal(["v"], Cloud.Reads);
        Assert.Equal((4, 4), (StatsData.Version, CloudInt("v")));
        Assert.Equal(5000, StatsData.Coins);
        Assert.Equal(["v=4"], Cloud.Writes);
        Assert.Equal(1, homeReloads);
    }

    [Fact]
    public void A_newer_local_copy_is_written_up_rather_than_replaced()
    {
        // Local 5 beats cloud 2, and both end on 6. The coins setter itself sends C/c, so the
        // cloud's 100 has to be seeded after it. SetLevelOn sends nothing, so the 9 under L/o2 can
        // only come from the upload.
        StatsData.Version = 5;
        StatsData.Coins = 7000;
        StatsData.SetLevelOn(2, 9);
        InCloud("v", 2);
        InCloud("C/c", 100);

        SignIn();

        Assert.Equal(7000, StatsData.Coins);
        Assert.Equal((7000, 9), (CloudInt("C/c"), CloudInt("L/o2")));
        Assert.Equal((6, 6), (StatsData.Version, CloudInt("v")));
        Assert.Equal(["v"], Cloud.Reads);
        Assert.Equal(1, homeReloads);
    }

    [Fact]
    public void A_newer_cloud_copy_replaces_the_local_values_and_sends_none_of_them_back()
    {
        var shown = new List<int>();
        StatsData.CoinsChanged += shown.Add;
        StatsData.Version = 2;
        InCloud("v", 5);
        InCloud("C/n", "Asha");
        InCloud("C/c", 12345);
        InCloud("G/w", 7);
        InCloud("L/o3", 11);
        InCloud("L/s", 40);
        InCloud("E/s", 3);

        SignIn();

        Assert.Equal(("Asha", 12345, 7), (StatsData.UserName, StatsData.Coins, StatsData.GamesWon));
        Assert.Equal((11, 40), (StatsData.GetLevelOn(3), StatsData.LevelStars_Total));
        // One restore raises the coin event once, with the restored balance.
        Assert.Equal([12345], shown);
        Assert.Equal(["v=6"], Cloud.Writes);
        Assert.Equal((6, 6), (StatsData.Version, CloudInt("v")));
        Assert.False(Global.readingData);
        Assert.Equal("3", nodes.cloudData_NodeE!["s"]);
    }

    [Fact]
    public void A_cloud_with_no_copy_yet_gets_the_local_one_and_the_first_check_grants_the_login_rewards()
    {
        StatsData.UserName = "Ravi";

        SignIn();

        // Starter amounts plus rewards: 14999 coins, 60 gems and 8 power aims. The cloud coins
        // match, so the grant is uploaded too.
        Assert.Equal((5000 + 9999, 10 + 50, 3 + 5), (StatsData.Coins, StatsData.Gems, StatsData.PowerAim));
        Assert.Equal((5000 + 9999, 1), (CloudInt("C/c"), CloudInt("v")));
        Assert.Equal("Ravi", (string)Cloud.Tree.Read("u/player/C/n").Value!);
        Assert.Equal(1, StatsData.Version);
    }

    [Fact]
    public void A_second_report_of_the_same_sign_in_starts_no_second_check()
    {
        InCloud("v", 3);
        StatsData.Version = 3;

        SignIn();
        Cloud.ReportSignIn();
        host.Frames(3);

        // A second check would add another "v" read and move the version to 5.
        Assert.Equal(["v"], Cloud.Reads);
        Assert.Equal(4, StatsData.Version);
    }

    [Fact]
    public void An_anonymous_account_is_never_read_or_written()
    {
        Cloud.CurrentUser = new CloudUser("anon", IsAnonymous: true);
        InCloud("v", 9);

        SignIn();
        StatsData.Coins = 10;

        Assert.Empty(Cloud.Reads);
        Assert.Empty(Cloud.Writes);
        Assert.Equal(0, homeReloads);
    }

    [Theory]
    [InlineData(10, 4, 240)]
    [InlineData(0, 3, 0)]
    public void The_total_xp_is_rebuilt_from_the_counts_never_restored_and_never_negative(int won, int lost, int expected)
    {
        // Cloud version 1 beats the fresh local 0, which forces a restore; the seeded 99999 and 50
        // must still not come through.
        InCloud("v", 1);
        InCloud("C/X", 99999);
        InCloud("C/cp", 50);
        InCloud("G/p", won + lost);
        InCloud("G/w", won);
        InCloud("G/l", lost);

        SignIn();

        Assert.Equal(expected, StatsData.TotalXp);
        Assert.Equal(0, StatsData.CountPlay);
    }

    [Fact]
    public void A_bad_cloud_value_is_skipped_and_the_rest_restored()
    {
        // Opened before the sign-in so it catches all three skips: a word, a fraction and an
        // object. Gems stay at 10 rather than becoming 9.
        using var log = new Preferences.LogCapture();
        InCloud("v", 1);
        InCloud("C/c", "lots");
        Cloud.Tree.Set("u/player/C/g", JsonValue.Create(9.7));
        Cloud.Tree.Set("u/player/C/pa", new JsonObject { ["x"] = 1 });
        InCloud("C/fh", 4);

        SignIn();

        Assert.Equal((5000, 10, 3, 4), (StatsData.Coins, StatsData.Gems, StatsData.PowerAim, StatsData.FreeHand));
        Assert.Equal(3, log.Lines.Count(l => l.Line.Contains("skipped the cloud value")));
    }

    [Fact]
    public void A_failed_full_read_lets_field_writes_flow_again()
    {
        InCloud("v", 4);
        // The empty path is the player's whole node, so the version read succeeds and only the
        // full read faults.
        Cloud.FailingRead = "";

        SignIn();
        StatsData.Gems = 77;

        Assert.False(Global.readingData);
        Assert.Equal(["v", ""], Cloud.Reads);
        Assert.Equal(["C/g=77"], Cloud.Writes);
        Assert.Equal(0, StatsData.Version);
    }
}
