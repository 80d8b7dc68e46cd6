namespace Carrom.Tests.Economy;

/// <summary>Gives the integer draws it is told to, in order; after them, the lowest of each range.</summary>
public sealed class ScriptedRandom(params int[] draws) : Random
{
    readonly Queue<int> next = new(draws);

    public override int Next(int minValue, int maxValue) =>
        next.TryDequeue(out var value) ? Math.Clamp(value, minValue, maxValue - 1) : minValue;
}
