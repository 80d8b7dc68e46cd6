using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Online;

/// <summary>Which server online play goes through, and who the player is to it.</summary>
public sealed class ServerAddressTests : ProfileTest
{
    [Theory]
    [InlineData("", true, null)]
    [InlineData("   ", true, null)]
    [InlineData(" http://127.0.0.1:5261 ", true, "http://127.0.0.1:5261/")]
    [InlineData("https://carrom.example.org/play-here", true, "https://carrom.example.org/play-here")]
    [InlineData("127.0.0.1:5261", false, ServerAddress.NotWebAddress)]
    [InlineData("carrom.example.org", false, ServerAddress.NotWebAddress)]
    [InlineData("file:///etc/passwd", false, ServerAddress.NotWebAddress)]
    [InlineData("javascript:alert(1)", false, ServerAddress.NotWebAddress)]
    [InlineData("https://me:secret@carrom.example.org", false, ServerAddress.HoldsLogin)]
    public void An_address_is_empty_or_a_plain_web_address(string typed, bool good, string? expected)
    {
        var ok = ServerAddress.TryParse(typed, out var server, out var problem);

        Assert.Equal(good, ok);
        Assert.Equal(expected, good ? server?.ToString() : problem);
    }

    [Fact]
    public void A_bad_address_is_not_saved_an_empty_one_clears_and_the_command_line_wins()
    {
        Assert.Null(ServerAddress.Save("http://127.0.0.1:5261"));
        Assert.Equal(ServerAddress.NotWebAddress, ServerAddress.Save("localhost"));
        Assert.Equal(new Uri("http://127.0.0.1:5261"), ServerAddress.Current);

        ServerAddress.CommandLine = new Uri("http://10.0.0.2:80");
        Assert.Equal(new Uri("http://10.0.0.2:80"), ServerAddress.Current);
        ServerAddress.CommandLine = null;

        Assert.Null(ServerAddress.Save(""));
        Assert.Null(ServerAddress.Current);
        Assert.Equal("", ServerAddress.Saved);
    }

    [Fact]
    public void The_guest_secret_is_32_random_bytes_kept_per_server_and_never_printed()
    {
        var one = new GuestIdentity(new Uri("http://127.0.0.1:5261/"));
        var again = new GuestIdentity(new Uri("HTTP://127.0.0.1:5261/other"));
        var elsewhere = new GuestIdentity(new Uri("http://127.0.0.1:5262/"));

        Assert.Equal(32, Convert.FromBase64String(one.Secret).Length);
        Assert.Equal(one.Secret, again.Secret);
        Assert.NotEqual(one.Secret, elsewhere.Secret);
        Assert.DoesNotContain(one.Secret, one.ToString());
        Assert.Null(one.AccountId);
    }

    [Fact]
    public void Until_the_player_names_themselves_the_others_see_a_guest_number_kept_per_server_never_you()
    {
        var one = new GuestIdentity(new Uri("http://127.0.0.1:5261/"));
        var again = new GuestIdentity(new Uri("http://127.0.0.1:5261/"));
        var elsewhere = new GuestIdentity(new Uri("http://127.0.0.1:5262/"));

        var guest = one.PublicName(StatsData.DefaultUserName);
        Assert.Matches(@"^Guest \d{4}$", guest);
        Assert.Equal(guest, again.PublicName(StatsData.DefaultUserName));
        Assert.DoesNotContain(one.Secret, guest);
        Assert.Equal("Asha", one.PublicName("Asha"));
        Assert.Equal("Asha", elsewhere.PublicName("Asha"));
    }

    [Fact]
    public void The_account_the_server_gave_is_kept_from_the_main_thread()
    {
        var server = new Uri("http://127.0.0.1:5261/");
        var identity = new GuestIdentity(server);
        OnAnotherThread(() => identity.AccountId = "acc-42");
        Assert.Equal("acc-42", identity.AccountId);
        Assert.Null(new GuestIdentity(server).AccountId);

        host.Frame();

        Assert.Equal("acc-42", new GuestIdentity(server).AccountId);
    }

    static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }
}
