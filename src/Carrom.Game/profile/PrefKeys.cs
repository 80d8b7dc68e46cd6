namespace Carrom.Game.Profile;

/// <summary>
/// Keys whose values belong to the bonus, spin-wheel and audio code; named here so the whole store can be
/// read in one place and no two owners pick the same key.
/// </summary>
public static class PrefKeys
{
    /// <summary>String: packed date-time of the last hourly-bonus claim; "0" when never claimed.</summary>
    public const string HOURLY_BONUS_TIME = "HOURLY_BONUS_TIME";
    /// <summary>String: the same for the daily bonus.</summary>
    public const string DAILY_BONUS_TIME = "DAILY_BONUS_TIME";
    public const string BONUS_TIME_NEVER = "0";
    /// <summary>Float: the in-app countdown, saved every frame while it runs.</summary>
    public const string inapptimer = "inapptimer";
    /// <summary>String: date of the last spin of the wheel, invariant-culture text.</summary>
    public const string date_last_spin = "date_last_spin";
    /// <summary>Int: spins since the free spin was last renewed.</summary>
    public const string num_spins = "num_spins";
}
