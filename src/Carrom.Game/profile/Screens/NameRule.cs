using System.Text.RegularExpressions;

namespace Carrom.Game.Profile.Screens;

/// <summary>
/// What a player name may be, in every editor: ASCII letters and digits only, 3 to 16 of them. Anything
/// else typed is dropped as it is typed.
/// </summary>
public static partial class NameRule
{
    public const int MinLength = 3;
    public const int MaxLength = PlayerName.MaxShown;
    /// <summary>The short-name toast; its colour is its own fixed wording, never a player's text.</summary>
    public const string TooShort = "<color=#404252>Nickname length is short</color>";
    public const string Saved = "Success!!";

    [GeneratedRegex("[^0-9a-zA-Z]")]
    private static partial Regex NotLetterOrDigit();

    public static string Filter(string text)
    {
        var kept = NotLetterOrDigit().Replace(text, "");
        return kept.Length > MaxLength ? kept[..MaxLength] : kept;
    }

    public static bool IsAccepted(string name) => name.Length >= MinLength && name.Length <= MaxLength && Filter(name) == name;
}
