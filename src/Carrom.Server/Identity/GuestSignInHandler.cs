using Carrom.Game.Art.Ui;
using Carrom.Game.Profile;
using Carrom.Protocol;
using Carrom.Server.Store;

namespace Carrom.Server.Identity;

/// <summary>
/// The guest sign-in: first contact (no account id) makes an account keeping only the secret's hash; a
/// return must bring the same secret, else it is refused. Either way the answer is a fresh session token.
/// </summary>
public sealed class GuestSignInHandler(Accounts accounts, Ledger ledger, SessionTokens tokens, NewPlayer newPlayer)
{
    /// <summary>A client's secret is random text of its own; these bounds only keep out nonsense.</summary>
    public const int MinSecretLength = 16, MaxSecretLength = 256;

    public IResult Handle(GuestSignIn request)
    {
        if (request.Secret is not { Length: >= MinSecretLength and <= MaxSecretLength }) return Results.BadRequest("secret");
        var name = PlayerName.Clean(request.Name ?? "");
        if (name.Length == 0) name = "Guest";
        var avatar = request.Avatar is >= 0 and < Avatars.Count ? request.Avatar : 0;
        var account = request.AccountId is null
            ? accounts.Create(SecretHasher.Hash(request.Secret), name, avatar, newPlayer.Coins, newPlayer.PowerAims)
            : Returning(request.AccountId, request.Secret);
        if (account is null) return Results.Unauthorized();
        if (account.Name != name || account.Avatar != avatar) accounts.Rename(account.Id, name, avatar);
        var (token, expires) = tokens.Issue(account.Id);
        return Results.Ok(new GuestSession(account.Id, token, expires, ledger.Balance(account.Id), account.PowerAims));
    }

    Account? Returning(string id, string secret) =>
        id.Length <= 64 && accounts.Find(id) is { } account && SecretHasher.Matches(secret, account.SecretHash) ? account : null;
}
