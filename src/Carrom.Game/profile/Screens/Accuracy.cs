using System.Globalization;

namespace Carrom.Game.Profile.Screens;

/// <summary>Pots per shot as the profile shows it: "45.68 %", "50 %", "0.5 %", and "0 %" with no pot or no shot yet.</summary>
public static class Accuracy
{
    public static string Text(int pots, int shots)
    {
        if (shots <= 0) return "0 %";
        var percent = (double)pots / shots * 100.0;
        // The leading zero stays, so shots without a pot read "0 %", not a bare " %".
        return percent.ToString("0.##", CultureInfo.InvariantCulture) + " %";
    }
}
