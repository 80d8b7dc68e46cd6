using Carrom.Server.Hosting;

namespace Carrom.Online.Tests.Support;

/// <summary>One quick server for the tests that need nothing of their own: every player in them is a new account.</summary>
public sealed class SharedServer : IAsyncLifetime
{
    public ServerHost Host { get; private set; } = null!;

    public async Task InitializeAsync() => Host = await OnlineServer.StartAsync();

    public async Task DisposeAsync() => await Host.DisposeAsync();
}

[CollectionDefinition(Name)]
public sealed class SharedServerCollection : ICollectionFixture<SharedServer>
{
    public const string Name = "shared server";
}
