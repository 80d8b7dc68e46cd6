using System.Text.Json.Serialization;
using Carrom.Protocol;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Carrom.Online.Tests.Support;

/// <summary>
/// A hand-made connection to the hub under a player's own token, for what the client link never sends:
/// messages with fields of their own, calls the hub has no method for, numbers that are not numbers.
/// </summary>
public static class RawHub
{
    public static async Task<HubConnection> OpenAsync(Uri server, string token)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Limits.HubPath), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.AccessTokenProvider = () => Task.FromResult<string?>(token);
            })
            // NaN and infinity go out as the words JSON has no numbers for.
            .AddJsonProtocol(json => json.PayloadSerializerOptions.NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)
            .Build();
        await connection.StartAsync();
        return connection;
    }
}
