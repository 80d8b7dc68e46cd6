using Carrom.Game.Match;
using Carrom.Platform.Preferences;

namespace Carrom.Game.Profile;

/// <summary>Claim flags of the five daily rewards, stored as the strings "1" and "0".</summary>
public static class Global_Rewards
{
    public const string REWARD_ITEM1_CLAIMED = "REWARD_ITEM1_CLAIMED";
    public const string REWARD_ITEM2_CLAIMED = "REWARD_ITEM2_CLAIMED";
    public const string REWARD_ITEM3_CLAIMED = "REWARD_ITEM3_CLAIMED";
    public const string REWARD_ITEM4_CLAIMED = "REWARD_ITEM4_CLAIMED";
    public const string REWARD_ITEM5_CLAIMED = "REWARD_ITEM5_CLAIMED";

    static readonly string[] ClaimKeys =
        [REWARD_ITEM1_CLAIMED, REWARD_ITEM2_CLAIMED, REWARD_ITEM3_CLAIMED, REWARD_ITEM4_CLAIMED, REWARD_ITEM5_CLAIMED];

    /// <summary>Set while a daily reward waits to be shown; never stored.</summary>
    public static bool isRewardsPending;

    public static void setRewardItemClaimed(string value, int index)
    {
        if (IsDay(index)) Prefs.SetString(ClaimKeys[index], value);
    }

    /// <summary>"1" or "0" for a day of the calendar; the empty string for any other index.</summary>
    public static string getRewardItemClaimed(int index) =>
        IsDay(index) ? Prefs.GetString(ClaimKeys[index], Carrom_Constants.FALSE_INT) : "";

    static bool IsDay(int index) => index >= 0 && index < ClaimKeys.Length;
}
