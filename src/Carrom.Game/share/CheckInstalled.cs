namespace Carrom.Game.Share;

/// <summary>
/// Whether another app is installed. A desktop game has no business listing the software on a
/// player's machine, so it never looks and the answer is always no.
/// </summary>
public static class CheckInstalled
{
    public static bool IsPackageInstalled(string packageName) => false;
}
