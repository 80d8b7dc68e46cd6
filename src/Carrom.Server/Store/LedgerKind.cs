namespace Carrom.Server.Store;

/// <summary>What a ledger row is: the new player's starting coins, a room's fee, a winner's prize, or a fee given back.</summary>
public enum LedgerKind { Grant, Fee, Prize, Refund }
