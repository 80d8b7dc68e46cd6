using Carrom.Game.Online;
using Carrom.Game.Online.Net;

namespace Carrom.Tests.Online;

/// <summary>The server address typed into the settings.</summary>
public sealed class ServerSettingsTests : ServerLobbyTest
{
    ServerAddressField Field => Find<ServerAddressField>(Bar.panelSettings.gameObject);

    [Fact]
    public void A_good_address_is_saved_and_played_through_and_an_empty_one_goes_back_to_simulated_play()
    {
        Field.Apply(" http://127.0.0.1:5261 ");
        SettleAll();

        Assert.Equal("http://127.0.0.1:5261/", ServerAddress.Saved);
        Assert.Equal("http://127.0.0.1:5261/", Field.field.text);
        Assert.True(service.IsReal);
        Assert.Equal(Carrom.Net.LinkState.Online, service.State);

        Field.Apply("");
        Assert.False(service.IsReal);
        Assert.Equal(ServerAddressField.Simulated, loading.textToast.text);
        Assert.True(Link.Disposed);
    }

    [Fact]
    public void A_bad_address_says_why_keeps_the_typing_and_changes_nothing()
    {
        Field.Apply("http://127.0.0.1:5261");
        Field.field.SetTextWithoutNotify("127.0.0.1:5262");

        Field.Apply("127.0.0.1:5262");

        Assert.Equal(ServerAddress.NotWebAddress, loading.textToast.text);
        Assert.Equal("127.0.0.1:5262", Field.field.text);
        Assert.Equal("http://127.0.0.1:5261/", ServerAddress.Saved);
        Assert.Equal(new Uri("http://127.0.0.1:5261"), service.Server);
    }
}
