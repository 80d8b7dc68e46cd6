using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Platform.Diagnostics;

namespace Carrom.Game.Levels;

/// <summary>Loads the layout sets, one folder of layout files per <see cref="LEVEL_TYPE"/>.</summary>
public sealed class LevelLoader(ContentLoader content)
{
    public static string FolderFor(LEVEL_TYPE levelType) => levelType switch
    {
        LEVEL_TYPE.NORMAL => "Levels/1.Normal",
        LEVEL_TYPE.HARD => "Levels/2.Hard",
        LEVEL_TYPE.PRO => "Levels/3.Pro",
        LEVEL_TYPE.MASTER => "Levels/4.Master",
        LEVEL_TYPE.INSANE => "Levels/5.Insane",
        LEVEL_TYPE.FREEPLAY => "Levels/FreePlay",
        LEVEL_TYPE.CLASSIC => "Levels/Classic",
        LEVEL_TYPE.DISCPOOL => "Levels/DiscPool",
        _ => "Levels",
    };

    /// <summary>
    /// Every valid layout of the set, ordered by <c>level_id</c>; equal ids keep the folder's order
    /// (OrderBy is a stable sort). A bad file is left out and named in the log, so one slip costs one
    /// level rather than the whole set.
    /// </summary>
    public List<LevelObject> LoadLevelData(LEVEL_TYPE levelType) =>
        content.LoadFolder<LevelObject>(FolderFor(levelType), LevelValidator.Problems, Skip)
            .OrderBy(level => level.level_id)
            .ToList();

    static void Skip(ContentException bad) => DebugConsole.Warning($"{bad.Message} (left out of its set)");
}
