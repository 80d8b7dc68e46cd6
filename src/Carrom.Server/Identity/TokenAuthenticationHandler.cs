using System.Security.Claims;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;

namespace Carrom.Server.Identity;

/// <summary>
/// Lets a request in on a session token: the bearer header, or (for web sockets, which cannot set headers)
/// the access_token query value on the hub's path. The account becomes the user's name identifier, which
/// the hub uses to reach every connection of a player.
/// </summary>
public sealed class TokenAuthenticationHandler(
    IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger, UrlEncoder encoder, SessionTokens tokens)
    : AuthenticationHandler<AuthenticationSchemeOptions>(options, logger, encoder)
{
    public const string SchemeName = "GuestToken";

    protected override Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        var token = BearerToken() ?? QueryToken();
        if (token is null) return Task.FromResult(AuthenticateResult.NoResult());
        if (tokens.Validate(token) is not { } account) return Task.FromResult(AuthenticateResult.Fail("invalid or expired session"));
        var identity = new ClaimsIdentity([new Claim(ClaimTypes.NameIdentifier, account)], SchemeName);
        return Task.FromResult(AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), SchemeName)));
    }

    string? BearerToken()
    {
        var header = Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header["Bearer ".Length..].Trim() : null;
    }

    string? QueryToken() =>
        Request.Path.StartsWithSegments(Carrom.Protocol.Limits.HubPath) && Request.Query.TryGetValue("access_token", out var value)
            ? value.ToString() : null;
}
