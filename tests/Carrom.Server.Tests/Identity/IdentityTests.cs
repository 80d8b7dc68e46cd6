/*
 * Covers guest identity from its parts up to the whole sign-in: signed tokens, hashed secrets, the
 * signing key on disk, and the handler that joins them with accounts and ledger. The handler is
 * called directly, without a web server, and its typed results are inspected. xUnit makes a new
 * instance for each test case, so the scratch folder and the hand-moved clock are fresh each time.
 */
using System.Security.Cryptography;
using Carrom.Protocol;
using Carrom.Server.Identity;
using Carrom.Server.Store;
using Carrom.Server.Tests.Hosting;
using Microsoft.AspNetCore.Http.HttpResults;

namespace Carrom.Server.Tests.Identity;

public sealed class IdentityTests : IDisposable
{
    readonly string dataDir = TestServers.NewDataDir();
    readonly ManualClock clock = new();

    /// <summary>
    /// Removes the folder with all that the key and store tests wrote into it.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_token_names_its_account_until_it_expires_an_hour_later()
    {
        var tokens = new SessionTokens(RandomNumberGenerator.GetBytes(32), clock);
        var (token, expires) = tokens.Issue("acc1");
        Assert.Equal("acc1", tokens.Validate(token));
        Assert.Equal(clock.Now + SessionTokens.Lifetime, expires);

        // One second before the end the token still holds; at exactly one lifetime it is refused,
        // so the expiry moment itself is excluded.
        clock.Advance(SessionTokens.Lifetime - TimeSpan.FromSeconds(1));
        Assert.Equal("acc1", tokens.Validate(token));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(tokens.Validate(token));
    }

    /// <summary>
    /// The rows have zero, one, two, three and four filled parts; only the three-part one has the
    /// right shape, and it fails on its signature.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("acc1")]
    [InlineData("acc1.999999999999")]
    [InlineData("acc1.999999999999.forged")]
    [InlineData("a.b.c.d")]
    public void A_malformed_or_forged_token_is_refused(string token) =>
        Assert.Null(new SessionTokens(RandomNumberGenerator.GetBytes(32), clock).Validate(token));

    [Fact]
    public void A_token_edited_or_signed_with_another_key_is_refused()
    {
        var tokens = new SessionTokens(RandomNumberGenerator.GetBytes(32), clock);
        var (token, _) = tokens.Issue("acc1");
        var parts = token.Split('.');
        // An issued token is account, number and signature, joined by dots. Changing either of the
        // first two while keeping the signature must fail, so the signature has to cover both.
        Assert.Null(tokens.Validate($"acc2.{parts[1]}.{parts[2]}"));
        Assert.Null(tokens.Validate($"acc1.{long.Parse(parts[1]) + 3600}.{parts[2]}"));
        // The token is untouched here; only the key differs, as it would if a server lost its key
        // and made another.
        Assert.Null(new SessionTokens(RandomNumberGenerator.GetBytes(32), clock).Validate(token));
    }

    [Fact]
    public void A_secret_is_kept_salted_and_only_the_same_secret_matches()
    {
        var stored = SecretHasher.Hash("a long random secret");
        Assert.DoesNotContain("a long random secret", stored);
        // The salt makes two hashes of one secret differ, so stored values must be checked with
        // Matches and never compared as strings.
        Assert.NotEqual(stored, SecretHasher.Hash("a long random secret"));
        Assert.True(SecretHasher.Matches("a long random secret", stored));
        Assert.False(SecretHasher.Matches("a long random secreT", stored));
        // A stored value in no known format counts as a mismatch and does not throw.
        Assert.False(SecretHasher.Matches("a long random secret", "not a hash"));
    }

    [Fact]
    public void The_signing_key_is_made_once_readable_by_its_owner_only_unless_configured()
    {
        var first = SigningKey.Load(null, dataDir);
        // The second load must return the key the first one saved, or tokens would stop working
        // after a restart.
        Assert.Equal(first, SigningKey.Load(null, dataDir));
        // File.GetUnixFileMode is not supported on Windows, so the check is skipped there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(dataDir, SigningKey.FileName)));
        var configured = RandomNumberGenerator.GetBytes(32);
        // The configured key is given as Base64 and wins even though a key file already lies in
        // the folder.
        Assert.Equal(configured, SigningKey.Load(Convert.ToBase64String(configured), dataDir));
    }

    [Fact]
    public void First_contact_makes_an_account_with_the_new_players_coins_and_a_return_needs_the_same_secret()
    {
        var store = new ServerStore(dataDir);
        var accounts = new Accounts(store);
        var signIn = new GuestSignInHandler(accounts, new Ledger(store), new SessionTokens(RandomNumberGenerator.GetBytes(32), clock), NewPlayer.FromGame());
        const string secret = "0123456789abcdef0123";

        // A null account id asks for a new account. The name carries a control character, which
        // must be gone from the stored name.
        var first = Assert.IsType<Ok<GuestSession>>(signIn.Handle(new GuestSignIn(null, secret, "Ann\u0007", 3))).Value!;
        Assert.Equal((5000L, 3), (first.Coins, first.PowerAims));
        Assert.Equal("Ann", accounts.Find(first.AccountId)!.Name);
        Assert.NotEqual(secret, accounts.Find(first.AccountId)!.SecretHash);

        // A return with the right secret keeps the account and takes over the new name.
        var again = Assert.IsType<Ok<GuestSession>>(signIn.Handle(new GuestSignIn(first.AccountId, secret, "Annie", 4))).Value!;
        Assert.Equal(first.AccountId, again.AccountId);
        Assert.Equal("Annie", accounts.Find(first.AccountId)!.Name);

        Assert.IsType<UnauthorizedHttpResult>(signIn.Handle(new GuestSignIn(first.AccountId, secret + "x", "Ann", 3)));
        // An unknown account gets the same answer as a wrong secret.
        Assert.IsType<UnauthorizedHttpResult>(signIn.Handle(new GuestSignIn("no-such-account", secret, "Ann", 3)));
        // A short secret is a bad request, since no account is involved that could refuse it.
        Assert.IsType<BadRequest<string>>(signIn.Handle(new GuestSignIn(null, "short", "Ann", 3)));
    }
}
