using Carrom.Protocol;

namespace Carrom.Online.Tests.Players;

/// <summary>A resolved shot as one player received it, and when (stopwatch ticks), so a room's receipts can be compared.</summary>
public sealed record PushReceipt(ShotResolved Shot, long ReceivedTicks);
