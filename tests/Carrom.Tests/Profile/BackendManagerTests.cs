/*
 * Checks how BackendManager starts and what it does afterwards: ad switches taken from defaults
 * and an override file, analytics events written as JSON lines, and links from push messages
 * opened. StartUp builds the component, gives it a RemoteConfig and an AnalyticsLog in a scratch
 * folder, and runs frames until titleReady is set. Device.UrlOpener is replaced by a list, so
 * links are counted and no browser starts.
 */
using System.Text.Json;
using Carrom.Game.Profile;
using Carrom.Platform.Cloud;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.Preferences;

namespace Carrom.Tests.Profile;

/// <summary>The start-up of the outside services: remote switches from defaults and an override file, analytics lines.</summary>
public sealed class BackendManagerTests : ProfileTest
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly List<Uri> opened = [];
    /// <summary>
    /// Field initializers run before the constructor swaps the opener, so this holds the one that
    /// Dispose has to put back.
    /// </summary>
    readonly Action<Uri> opener = Device.UrlOpener;
    readonly AnalyticsLog analytics;

    public BackendManagerTests()
    {
        Device.UrlOpener = opened.Add;
        analytics = new AnalyticsLog(folder.FileIn("analytics.jsonl"));
    }

    public override void Dispose()
    {
        // The analytics file lies in the scratch folder, so the log is closed first and the folder
        // deleted last.
        analytics.Dispose();
        Device.UrlOpener = opener;
        log.Dispose();
        base.Dispose();
        folder.Dispose();
    }

    string OverrideFile => folder.FileIn("remote-config.json");

    BackendManager StartUp()
    {
        var backend = new SceneObject("BackendManager").AddComponent<BackendManager>();
        // Both are set before the first frame below, so that the start-up works with the files of
        // the scratch folder.
        backend.remoteConfig = new RemoteConfig(OverrideFile);
        backend.analytics = analytics;
        // The fetch runs on a worker thread; give it real time, a frame at a time.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!backend.titleReady && DateTime.UtcNow < deadline)
        {
            host.Frame();
            Thread.Sleep(1);
        }
        // The loop also ends at the deadline, so a start-up that hangs fails with this message and
        // does not freeze the run.
        Assert.True(backend.titleReady, "the start-up never finished");
        return backend;
    }

    static string Switches(RemoteAds_Values v) =>
        $"la={v._launchAd} st={v._startGameAd} ed={v._endGameAd} md={v._middleGameAd} mdc={v._middleGameAdCounter} " +
        $"lc={v._levelScreenAd} et={v._exitScreenAd} stl={v._startGameAd_Alt} edl={v._endGameAd_Alt} afree={v._ADFREE}";

    /// <summary>
    /// Written in the format of Switches, so that one string comparison covers all ten values.
    /// </summary>
    const string Defaults = "la=True st=True ed=True md=True mdc=14 lc=False et=True stl=False edl=False afree=False";

    [Fact]
    public void Without_an_override_file_the_switches_are_the_defaults()
    {
        Assert.Equal(Defaults, Switches(StartUp().remoteAds_Values));
        Assert.Contains(log.Lines, l => l.Line.Contains("FetchComplete completed"));
    }

    [Fact]
    public void An_override_file_changes_the_switches_it_names_and_a_fraction_is_cut_to_a_whole_number()
    {
        // 9.7 is cut to 9, not rounded to 10. "yes" is not a boolean, so lc keeps its default
        // False, as do the switches the file does not name.
        File.WriteAllText(OverrideFile, """{ "mdc": 9.7, "la": false, "afree": true, "lc": "yes" }""");

        Assert.Equal("la=False st=True ed=True md=True mdc=9 lc=False et=True stl=False edl=False afree=True",
            Switches(StartUp().remoteAds_Values));
    }

    /// <summary>
    /// JSON cut short, an array where an object belongs, and a null that parses without error but
    /// holds no settings.
    /// </summary>
    [Theory]
    [InlineData("{ \"mdc\": 3,")]
    [InlineData("[true]")]
    [InlineData("null")]
    public void A_bad_override_file_leaves_the_defaults_says_so_and_still_lets_the_title_show(string text)
    {
        File.WriteAllText(OverrideFile, text);

        Assert.Equal(Defaults, Switches(StartUp().remoteAds_Values));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("remote settings file"));
    }

    [Fact]
    public void Analytics_lines_carry_the_random_install_id_and_stop_when_switched_off()
    {
        var backend = StartUp();
        backend.analytics_logStringEvent("level_won", "level", "12");
        backend.SetAnalyticsCollection(false);
        backend.analytics_logEvent("not_sent");
        // The file is read only once the log reports itself idle; sooner, a line might still be on
        // its way.
        Assert.True(analytics.WaitIdle(TimeSpan.FromSeconds(20)));

        var lines = File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // session_start comes from the start-up itself; not_sent is absent because collection was
        // off by then.
        Assert.Equal(["session_start", "level_won"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.All(lines, l => Assert.Equal(GameData.InstallId, l.GetProperty("user").GetString()));
        Assert.Equal(32, GameData.InstallId.Length);
        Assert.DoesNotContain(Environment.MachineName, File.ReadAllText(analytics.FilePath));
        Assert.Equal("12", lines[1].GetProperty("parameters").GetProperty("level").GetString());
    }

    [Fact]
    public void With_analytics_switched_off_in_settings_nothing_is_written()
    {
        GameData.AnalyticsOff = true;
        StartUp().analytics_logEvent("anything");
        Assert.True(analytics.WaitIdle(TimeSpan.FromSeconds(20)));

        // Not even session_start may be written, so the file must not exist at all.
        Assert.False(File.Exists(analytics.FilePath));
    }

    [Theory]
    [InlineData("https://example.org/offer", 1)]
    [InlineData("javascript:alert(1)", 0)]
    [InlineData("file:///etc/passwd", 0)]
    public void A_push_link_opens_once_per_run_and_only_as_a_web_or_mail_link(string url, int opens)
    {
        var backend = StartUp();
        // Ordinary frames must leave the link alone; it is the return from a pause that opens it.
        backend.pushUrl = url;
        host.Frames(3);
        Assert.Empty(opened);

        backend.OnApplicationPause(true);
        backend.OnApplicationPause(false);
        host.Frames(3);
        // A second return without a new link must not open it again, so the web link still counts
        // 1 and the other two schemes 0.
        backend.OnApplicationPause(false);
        host.Frames(3);

        Assert.Equal(opens, opened.Count);
    }
}
