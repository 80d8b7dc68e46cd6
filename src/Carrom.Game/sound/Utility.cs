using Carrom.Platform.Services;

namespace Carrom.Game.Sound;

/// <summary>How loud a hit sounds for the speed of the body that made it, and the small shared tests.</summary>
public static class Utility
{
    /// <summary>True when the machine reports the internet reachable, over a carrier or a local network.</summary>
    public static bool CheckInternet => Device.internetReachability != NetworkReachability.NotReachable;

    public static float GetBallHitVolume(float magnituge) => Math.Clamp(magnituge / 30f, 0.04f, 1f);

    public static float GetBoundaryHitVolume(float magnituge) => Math.Clamp(magnituge / 45f, 0.06f, 1f);

    /// <summary>A whole number with the thousands grouped, as the counters show it.</summary>
    public static string ChangeThousandsSeparator(int value) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:n0}", value);
}
