using Carrom.Game.App;
using Carrom.Game.Online.Net;
using Carrom.Platform.Scenes;
using Carrom.Tests.App;

namespace Carrom.Tests.Online;

/// <summary>The shell with online play through a pretend server: every link the service makes is a <see cref="FakeLink"/>.</summary>
public abstract class ServerLobbyTest : ShellTest
{
    protected static readonly Uri Address = new("http://127.0.0.1:5261");
    readonly Func<Uri, IOnlineLink> makeLink = OnlineService.MakeLink;
    protected readonly List<FakeLink> links = [];
    protected readonly OnlineService service;
    protected readonly List<string> failures = [];

    protected ServerLobbyTest()
    {
        OnlineService.MakeLink = _ =>
        {
            var link = new FakeLink();
            links.Add(link);
            return link;
        };
        new SceneObject("PopupManager").AddComponent<PopupManager>();
        service = OnlineService.Create(offline: true);
        service.Failed += failures.Add;
    }

    public override void Dispose()
    {
        OnlineService.MakeLink = makeLink;
        base.Dispose();
    }

    protected FakeLink Link => links[^1];

    protected FakeHub Hub => Link.FakeHub;

    /// <summary>Uses the pretend server and connects to it, rooms fetched.</summary>
    protected void Connected()
    {
        service.Use(Address);
        service.Connect();
        Settle(() => service.Rooms.Count > 0);
    }

    /// <summary>
    /// Runs frames until the condition holds: answers come back on other threads and reach the game on the
    /// next frame, as with a real server.
    /// </summary>
    protected void Settle(Func<bool> condition)
    {
        var give = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < give, "the online service did not get there in time");
            Thread.Sleep(1);
            host.Frame();
        }
    }

    /// <summary>Lets whatever is in flight land, for cases that check nothing happened.</summary>
    protected void SettleAll()
    {
        for (var k = 0; k < 20; k++)
        {
            Thread.Sleep(1);
            host.Frame();
        }
    }
}
