using Carrom.Platform.Content;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Economy;

/// <summary>Holds the authored reward sets for the whole run and draws cards from them.</summary>
public sealed class AssetsManager : Singleton<AssetsManager>
{
    public const string RewardSet1File = "Rewards/rewardSet_1.json";
    public const string FreeSpinFile = "Rewards/rewardSet_FreeSpin.json", PaidSpinFile = "Rewards/rewardSet_PaidSpin.json";

    protected override bool Persistent => true;

    /// <summary>Where the sets are read from; tests point it at a fixture folder before creating the manager.</summary>
    public static ContentLoader Content { get; set; } = new();

    public List<RewardItem> rewardSet_1 = [];
    public List<RewardItem> rewardSet_FreeSpin = [], rewardSet_PaidSpin = [];

    protected override void OnAwake()
    {
        rewardSet_1 = LoadSet(RewardSet1File);
        rewardSet_FreeSpin = LoadSet(FreeSpinFile);
        rewardSet_PaidSpin = LoadSet(PaidSpinFile);
    }

    public static List<RewardItem> LoadSet(string file) => Content.Load<RewardSet>(file, RewardSet.Problems).cards;

    /// <summary>A card of the first set, for rewards that come without a chest (the match end).</summary>
    public RewardItem FetchRewardCard() => Draw(rewardSet_1);

    public RewardItem? FetchSpinCard(SPIN_TYPE spinType) => spinType switch
    {
        SPIN_TYPE.FREE => Draw(rewardSet_FreeSpin),
        SPIN_TYPE.PAID => Draw(rewardSet_PaidSpin),
        _ => null,
    };

    /// <summary>The last card of two or more is never drawn, as the game's draws have always been.</summary>
    public static RewardItem Draw(IReadOnlyList<RewardItem> set) => set[Rng.Range(0, set.Count - 1)];
}
