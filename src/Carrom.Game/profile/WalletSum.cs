namespace Carrom.Game.Profile;

/// <summary>Adds to a stored count without wrapping: a balance at the top stays at the top instead of turning negative.</summary>
public static class WalletSum
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
