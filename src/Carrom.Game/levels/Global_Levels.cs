using Carrom.Platform.Scenes;

namespace Carrom.Game.Levels;

/// <summary>State of the ladder shared across the map's pieces.</summary>
public static class Global_Levels
{
    static Global_Levels() => Engine.ResetsWithProcess(() => autoScroll = false);

    /// <summary>The map is scrolling itself to the current card.</summary>
    public static bool autoScroll;
}
