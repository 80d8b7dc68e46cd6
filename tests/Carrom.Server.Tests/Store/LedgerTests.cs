/*
 * Runs accounts, ledger and match records against a real store on disk, to show that each fee,
 * prize and refund is booked once, even after a restart. The three objects share one store, so
 * what the match records book is read back through the ledger's balances and rows. The test
 * framework makes a new instance for each test, so each has its own data folder and its own Ann
 * and Bob, and the folder is deleted at the end.
 */
using Carrom.Server.Store;
using Carrom.Server.Tests.Hosting;

namespace Carrom.Server.Tests.Store;

public sealed class LedgerTests : IDisposable
{
    readonly string dataDir = TestServers.NewDataDir();
    readonly ServerStore store;
    readonly Accounts accounts;
    readonly Ledger ledger;
    readonly MatchRecords matches;
    readonly Account ann, bob;

    public LedgerTests()
    {
        store = new ServerStore(dataDir);
        accounts = new Accounts(store);
        ledger = new Ledger(store);
        matches = new MatchRecords(store);
        // 5000 is the opening balance and 3 the number of power aims held.
        ann = accounts.Create("hash", "Ann", 0, 5000, 3);
        bob = accounts.Create("hash", "Bob", 1, 5000, 3);
    }

    /// <summary>
    /// The store leaves files in the folder, and a delete that is not recursive throws on a folder
    /// with content.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_new_account_starts_with_its_grant_and_a_match_takes_each_fee_and_pays_the_prize_once()
    {
        matches.Start("m1", 1, [(0, ann.Id), (2, bob.Id)], 100, "primary");
        Assert.True(matches.Finish("m1", (0, ann.Id), 180));
        Assert.False(matches.Finish("m1", (0, ann.Id), 180));
        // The first finish closes the match, so a claim from the other seat is refused just like a
        // repeat by the winner.
        Assert.False(matches.Finish("m1", (2, bob.Id), 180));

        Assert.Equal(5000 - 100 + 180, ledger.Balance(ann.Id));
        Assert.Equal(5000 - 100, ledger.Balance(bob.Id));
        // A key is made of the kind of booking, the match and the seat, so a second prize for the
        // same seat would carry the same key.
        Assert.Equal(["fee:m1:0", "fee:m1:2", "prize:m1:0"], ledger.OfMatch("m1").Select(row => row.key));
        Assert.Equal(0, matches.RefundOpen("primary"));
    }

    [Fact]
    public void A_match_a_bot_won_pays_nobody()
    {
        // Only seats held by people are listed, so a bot's seat pays no fee. A null winner books
        // no prize, and Ann's 100 stays spent.
        matches.Start("m1", 1, [(0, ann.Id)], 100, "primary");
        Assert.True(matches.Finish("m1", null, 180));
        Assert.Equal(4900, ledger.Balance(ann.Id));
        Assert.Equal("over", matches.State("m1"));
    }

    [Fact]
    public void A_server_stopped_mid_match_refunds_each_fee_once_when_it_starts_again_and_only_its_own_matches()
    {
        // Sets up one unfinished match on "primary", one finished there, and one unfinished on
        // "second". Only the first may be refunded.
        matches.Start("open", 1, [(0, ann.Id), (2, bob.Id)], 250, "primary");
        matches.Start("done", 1, [(0, ann.Id), (2, bob.Id)], 100, "primary");
        matches.Finish("done", (2, bob.Id), 180);
        matches.Start("elsewhere", 1, [(0, ann.Id)], 100, "second");

        // The restart: a new store over the same folder.
        var restarted = new MatchRecords(new ServerStore(dataDir));
        // The result counts refunded fees, not matches: one match with two paying seats gives 2.
        // The zeros that follow, the last from yet another store, show that the refund was written
        // to disk.
        Assert.Equal(2, restarted.RefundOpen("primary"));
        Assert.Equal(0, restarted.RefundOpen("primary"));
        Assert.Equal(0, new MatchRecords(new ServerStore(dataDir)).RefundOpen("primary"));

        // Ann gets the 250 back but has paid 100 for "done" and 100 for "elsewhere", which leaves
        // 4800. Bob has paid 100 and won 180, which leaves 5080.
        Assert.Equal(5000 - 100 - 100, ledger.Balance(ann.Id));
        Assert.Equal(5000 - 100 + 180, ledger.Balance(bob.Id));
        Assert.Equal(["fee:open:0", "fee:open:2", "refund:open:0", "refund:open:2"], ledger.OfMatch("open").Select(row => row.key));
        Assert.Equal("refunded", restarted.State("open"));
        Assert.Equal("open", restarted.State("elsewhere"));
        // A refunded match can no longer be won; otherwise a player would get both the fee and the
        // prize.
        Assert.False(restarted.Finish("open", (0, ann.Id), 450));
    }

    [Fact]
    public void An_abandoned_match_gives_its_fees_back_once_and_pays_no_prize_after()
    {
        matches.Start("m1", 1, [(0, ann.Id), (2, bob.Id)], 100, "primary");
        Assert.Equal(2, matches.Abandon("m1"));
        Assert.Equal(0, matches.Abandon("m1"));
        Assert.False(matches.Finish("m1", (0, ann.Id), 180));
        Assert.Equal(5000, ledger.Balance(ann.Id));
    }

    [Fact]
    public void A_power_aim_is_spent_only_while_the_account_holds_one()
    {
        var poor = accounts.Create("hash", "Cat", 2, 5000, 1);
        Assert.True(accounts.TakePowerAim(poor.Id));
        Assert.False(accounts.TakePowerAim(poor.Id));
        Assert.Equal(0, accounts.PowerAims(poor.Id));
    }

    [Fact]
    public void Names_with_quotes_and_sql_are_stored_as_text()
    {
        // Pasted into a statement as it is, this name would end the string and drop the ledger
        // table. Reading back both the name and the balance shows that neither happened.
        var odd = accounts.Create("hash", "Robert'); DROP TABLE ledger;--", 0, 5000, 3);
        Assert.Equal("Robert'); DROP TABLE ledger;--", accounts.Find(odd.Id)!.Name);
        Assert.Equal(5000, ledger.Balance(odd.Id));
    }
}
