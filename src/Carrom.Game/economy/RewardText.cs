namespace Carrom.Game.Economy;

/// <summary>How a paid reward reads: "+" and the amount, and the item's name where its icon alone does not say it ("+1 free hand").</summary>
public static class RewardText
{
    public static string Of(ITEM_TYPE item, int amount)
    {
        var value = "+" + amount.ToString("n0", System.Globalization.CultureInfo.CurrentCulture);
        return NameOf(item) is { } name ? $"{value} {name}" : value;
    }

    static string? NameOf(ITEM_TYPE item) => item switch
    {
        ITEM_TYPE.POWERAIM => "power aim",
        ITEM_TYPE.FREEHAND => "free hand",
        ITEM_TYPE.PICKEYHAND => "picky hand",
        _ => null,
    };
}
