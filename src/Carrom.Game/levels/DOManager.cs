using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Content;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Levels;

/// <summary>
/// Holds every layout set for the whole run: the five challenge stages, free play, and the classic and
/// disc-pool racks of multi-seat matches; and which stage's set is selected.
/// </summary>
public sealed class DOManager : Singleton<DOManager>
{
    protected override bool Persistent => true;

    /// <summary>Where the layouts are read from; tests point it at a fixture folder before creating the manager.</summary>
    public static ContentLoader Content { get; set; } = new();

    public List<LevelObject> normalLevels = [], hardLevels = [], proLevels = [], masterLevels = [], insaneLevels = [], freePlayLevels = [];
    public int totalNormalLevels, totalHardLevels, totalProLevels, totalMasterLevels, totalInsaneLevels, totalFreePlayLevels;
    public List<LevelObject> classicLevels = [], discPoolLevels = [];

    /// <summary>The five stage descriptions, <c>NORMAL</c> to <c>INSANE</c>.</summary>
    public List<StageConfig> stageConfigs = [];

    public List<LevelObject> levels_Selected = [];
    public int totalLevels_Selected;

    bool loaded;

    protected override void OnEnable()
    {
        if (loaded) return;
        loaded = true;
        normalLevels = LoadLevelData(LEVEL_TYPE.NORMAL);
        hardLevels = LoadLevelData(LEVEL_TYPE.HARD);
        proLevels = LoadLevelData(LEVEL_TYPE.PRO);
        masterLevels = LoadLevelData(LEVEL_TYPE.MASTER);
        insaneLevels = LoadLevelData(LEVEL_TYPE.INSANE);
        freePlayLevels = LoadLevelData(LEVEL_TYPE.FREEPLAY);
        totalNormalLevels = normalLevels.Count;
        totalHardLevels = hardLevels.Count;
        totalProLevels = proLevels.Count;
        totalMasterLevels = masterLevels.Count;
        totalInsaneLevels = insaneLevels.Count;
        totalFreePlayLevels = freePlayLevels.Count;
        SetSelected((LEVEL_TYPE)StatsData.LevelStageOn);
        stageConfigs = LoadStageConfigs(Content);
        classicLevels = LoadLevelData(LEVEL_TYPE.CLASSIC);
        discPoolLevels = LoadLevelData(LEVEL_TYPE.DISCPOOL);
    }

    /// <summary>What the player is told when every level of the selected stage is passed.</summary>
    public const string StageComplete = "COMPLETE!";

    /// <summary>Whether the selected stage has a level at this index; past its last level it has none.</summary>
    public bool HasLevel(int index) => index >= 0 && index < totalLevels_Selected;

    /// <summary>
    /// The set as the loader's files give it, read once per loader: the shot resolver makes a fresh play
    /// scene, and with it a fresh manager, for every shot, and must not read every layout file each time.
    /// The layouts are only ever read, so the managers share them.
    /// </summary>
    public List<LevelObject> LoadLevelData(LEVEL_TYPE levelType) =>
        layoutsRead.GetOrCreateValue(Content).GetOrAdd(levelType, type => new LevelLoader(Content).LoadLevelData(type));

    static readonly ConditionalWeakTable<ContentLoader, ConcurrentDictionary<LEVEL_TYPE, List<LevelObject>>> layoutsRead = new();
    static readonly ConditionalWeakTable<ContentLoader, List<StageConfig>> stagesRead = new();

    public const string StagesFolder = "Stages";

    /// <summary>The stage descriptions in unlocking order, read once per loader as the layouts are.</summary>
    public static List<StageConfig> LoadStageConfigs(ContentLoader content) => stagesRead.GetValue(content, loader =>
        loader.LoadFolder<StageConfig>(StagesFolder, StageConfig.Problems).OrderBy(stage => stage.stageUnlocking).ToList());

    /// <summary>The size of a ladder set; 0 for a type that is not one.</summary>
    public int TotalLevels(LEVEL_TYPE levelType) => SetOf(levelType)?.Count ?? 0;

    public void SetSelected(LEVEL_TYPE levelType)
    {
        var set = SetOf(levelType);
        if (set is null) return;
        levels_Selected = set;
        totalLevels_Selected = set.Count;
    }

    List<LevelObject>? SetOf(LEVEL_TYPE levelType) => levelType switch
    {
        LEVEL_TYPE.NORMAL => normalLevels,
        LEVEL_TYPE.HARD => hardLevels,
        LEVEL_TYPE.PRO => proLevels,
        LEVEL_TYPE.MASTER => masterLevels,
        LEVEL_TYPE.INSANE => insaneLevels,
        LEVEL_TYPE.FREEPLAY => freePlayLevels,
        _ => null,
    };

    /// <summary>Records a pass of the stage's next level and moves the ladder on to the one after.</summary>
    public static void IncreaseLevel_StarCrown(int starsEarned, int crownEarned) => Prefs.WriteGroup(() =>
    {
        var level = StatsData.LevelOn;
        StatsData.Set_StarAtLevel(level, starsEarned);
        StatsData.Set_CrownAtLevel(level, crownEarned);
        StatsData.LevelOn = level + 1;
        StatsData.LevelPlaying = level + 1;
    });

    /// <summary>
    /// Why a match of this kind cannot start: the set it racks from ended up empty (every file of it was
    /// bad or missing). Null when it can start.
    /// </summary>
    public string? WhyMatchCannotStart(GAME_TYPE gameType, CARROM_TYPE board)
    {
        var (set, type) = gameType == GAME_TYPE.CHALLENGE ? (levels_Selected, (LEVEL_TYPE)StatsData.LevelStageOn)
            : board == CARROM_TYPE.CLASSIC ? (classicLevels, LEVEL_TYPE.CLASSIC)
            : (discPoolLevels, LEVEL_TYPE.DISCPOOL);
        return set.Count > 0 ? null : $"No board layouts could be loaded from {LevelLoader.FolderFor(type)}, so this match can't start.";
    }

    public LevelObject GetClassicLevel() => RackChoice.Pick(classicLevels, StatsData.GamesPlayed, Rng.Range);

    public LevelObject GetDiscPoolLevel() => RackChoice.Pick(discPoolLevels, StatsData.GamesPlayed, Rng.Range);
}
