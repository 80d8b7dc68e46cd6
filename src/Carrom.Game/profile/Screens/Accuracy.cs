using System.Globalization;

namespace Carrom.Game.Profile.Screens;

/// <summary>Pots per shot as the profile shows it: "45.68 %", "50 %", ".5 %"; with no shot yet, "0 %".</summary>
public static class Accuracy
{
    public static string Text(int pots, int shots)
    {
        if (shots <= 0) return "0 %";
        var percent = (double)pots / shots * 100.0;
        return percent.ToString("#.##", CultureInfo.InvariantCulture) + " %";
    }
}
