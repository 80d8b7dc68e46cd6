using System.Globalization;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Levels;

/// <summary>
/// One stage of the ladder as the stage list shows it: its row's look, and what unlocks it. Stored as one
/// JSON file per stage under Content/Stages; the colour is written "#RRGGBB".
/// </summary>
public sealed class StageConfig
{
    public required int stage_id { get; init; }
    /// <summary>A registered sprite's name; without one the row keeps its icon.</summary>
    public string? stage_icon { get; init; }
    public required string stage_name { get; init; }
    public required string stage_desc { get; init; }
    public required string stage_color { get; init; }
    public required LEVEL_TYPE stageUnlocking { get; init; }
    public bool require_LevelCount { get; init; }
    public bool require_Stars { get; init; }
    public bool require_Crown { get; init; }
    public int levelCount_req { get; init; }
    public int stars_req { get; init; }
    public int crown_req { get; init; }
    /// <summary>The stage whose chest table gives the level chest.</summary>
    public LEVEL_TYPE stagePlaying { get; init; }
    // Kept with the description; the game does not read them.
    public bool isNormal { get; init; }
    public bool isTargets { get; init; }
    public bool isPockets { get; init; }
    public bool isMixed { get; init; }

    public Color StageColor => Color.FromHex(stage_color);

    public static IEnumerable<string> Problems(StageConfig stage)
    {
        if (string.IsNullOrWhiteSpace(stage.stage_name)) yield return "stage_name is empty";
        if (!IsHexColour(stage.stage_color)) yield return $"stage_color '{stage.stage_color}' is not a colour of the form #RRGGBB";
        if (stage.stageUnlocking > LEVEL_TYPE.INSANE) yield return $"stageUnlocking {stage.stageUnlocking} is not one of the five stages";
        if (stage.levelCount_req < 0 || stage.stars_req < 0 || stage.crown_req < 0) yield return "a requirement is below zero";
    }

    static bool IsHexColour(string text) =>
        text.Length == 7 && text[0] == '#' && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
}
