using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Online;
using Carrom.Game.Online.Net;
using Carrom.Net;
using Carrom.Platform.Scenes;
using Carrom.Tests.Match;

namespace Carrom.Tests.Online;

/// <summary>The connection watch over a running online match played through a pretend game server.</summary>
public sealed class ServerConnectionWatchTests : MatchSceneTest
{
    readonly Func<Uri, IOnlineLink> makeLink = OnlineService.MakeLink;
    readonly FakeLink link = new();

    public ServerConnectionWatchTests()
    {
        var info = new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        foreach (var scene in new[] { info.scene_home, info.scene_game }) SceneManager.Register(scene, () => { });
        new SceneObject("AppController").AddComponent<AppController>();
        Open(GAME_TYPE.ONLINE, CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.TWO_PLAYER, 3, (Ball_Color.BLACK, new Vector3(3, 0, 3)));
        OnlineService.MakeLink = _ => link;
        var service = OnlineService.Create(offline: true);
        service.Use(new Uri("http://127.0.0.1:5261"));
        service.Connect();
        host.Frames(3);
    }

    public override void Dispose()
    {
        OnlineService.MakeLink = makeLink;
        base.Dispose();
    }

    static DisconnectedChecker Watch => Engine.FindObjectOfType<DisconnectedChecker>()!;

    [Theory]
    [InlineData(LinkState.Online, CONNECTION_STATE.CONNECTED, false, false, "")]
    [InlineData(LinkState.Reconnecting, CONNECTION_STATE.CONNECTING, true, false, DisconnectedChecker.ReconnectingTitle)]
    [InlineData(LinkState.Offline, CONNECTION_STATE.DISCONNECTED, false, true, DisconnectedChecker.NoServerTitle)]
    public void The_match_shows_the_links_real_state(LinkState state, CONNECTION_STATE expected, bool reconnecting, bool offline, string title)
    {
        link.Report(state);
        host.Frames(2);

        Assert.Equal(expected, LocalStorage.getInstance().connectionState);
        Assert.Equal((reconnecting, offline), (Watch.connectingView.activeSelf, Watch.disconnectedView.activeSelf));
        if (reconnecting) Assert.Equal(title, Watch.connectingTitle.text);
        if (offline) Assert.Equal(title, Watch.disconnectedTitle.text);
    }

    [Fact]
    public void Back_online_after_a_drop_uncovers_the_match()
    {
        link.Report(LinkState.Reconnecting);
        host.Frames(2);
        link.Report(LinkState.Online);
        host.Frames(2);

        Assert.False(Watch.connectingView.activeSelf);
        Assert.False(Watch.disconnectedView.activeSelf);
        Assert.Same(Watch.wifiOn, Watch.statusButton.sprite);
    }
}
