using System.Globalization;
using Carrom.Platform.Preferences;

namespace Carrom.Game.App;

/// <summary>Where the window was and how big, when it was last closed; the next start opens it there again.</summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height)
{
    public const string Key = "desktop_window";
    /// <summary>Smaller than this is not a window anyone meant to keep.</summary>
    public const int MinSide = 200;

    /// <summary>The placement saved last, or none when nothing sensible was saved.</summary>
    public static WindowPlacement? Load() => Parse(Prefs.GetString(Key));

    public void Save() => Prefs.SetString(Key, ToString());

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{x},{y},{width},{height}");

    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) return null;
        var values = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        return values[2] >= MinSide && values[3] >= MinSide ? new WindowPlacement(values[0], values[1], values[2], values[3]) : null;
    }

    /// <summary>Whether the window's top-left corner lies on a monitor of this size at this origin, so it can be seen and grabbed.</summary>
    public bool IsOn(int monitorX, int monitorY, int monitorWidth, int monitorHeight) =>
        x >= monitorX && y >= monitorY && x < monitorX + monitorWidth - MinSide / 2 && y < monitorY + monitorHeight - MinSide / 2;
}
