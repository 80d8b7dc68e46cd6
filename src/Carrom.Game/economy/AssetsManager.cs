using Carrom.Game.Match;
using Carrom.Game.Art.Board;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Content;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Economy;

/// <summary>Holds the authored reward sets, shop items and offers for the whole run, and draws cards from them.</summary>
public sealed class AssetsManager : Singleton<AssetsManager>
{
    public const string RewardSet1File = "Rewards/rewardSet_1.json";
    public const string FreeSpinFile = "Rewards/rewardSet_FreeSpin.json", PaidSpinFile = "Rewards/rewardSet_PaidSpin.json";
    public const string ChestCardsFile = "Rewards/rewardSets_Chests.json";

    /// <summary>The chest set of each challenge level type, NORMAL first.</summary>
    public static string LevelSetFile(LEVEL_TYPE levelType) => $"Rewards/rewardSet_{(int)levelType + 1}.json";
    public const string StrikersFile = "Shop/strikers.json", PucksFile = "Shop/pucks.json", PowerCirclesFile = "Shop/powerCircles.json";
    public const string CoinsFile = "Shop/coins.json", GemsFile = "Shop/gems.json";

    protected override bool Persistent => true;

    /// <summary>Where the sets are read from; tests point it at a fixture folder before creating the manager.</summary>
    public static ContentLoader Content { get; set; } = new();

    public List<RewardItem> rewardSet_1 = [], rewardSet_2 = [], rewardSet_3 = [], rewardSet_4 = [], rewardSet_5 = [];
    public List<RewardItem> rewardSet_FreeSpin = [], rewardSet_PaidSpin = [], rewardSets_Chests = [];
    /// <summary>Cues have no page and no items; the kind is kept so a stored cue selection still reads.</summary>
    public List<AssetItemData> cueDataSets = [];
    public List<AssetItemData> strikerDataSets = [], puckDataSets = [], powerCircleDataSets = [];
    /// <summary>Coin packs paid with gems, and the gems page's free offers for a video.</summary>
    public List<ShopItemData> coinsDataSets = [], gemsDataSets = [];
    public List<Sprite> profilePics = [];

    protected override void OnAwake()
    {
        rewardSet_1 = LoadSet(RewardSet1File);
        rewardSet_2 = LoadSet(LevelSetFile(LEVEL_TYPE.HARD));
        rewardSet_3 = LoadSet(LevelSetFile(LEVEL_TYPE.PRO));
        rewardSet_4 = LoadSet(LevelSetFile(LEVEL_TYPE.MASTER));
        rewardSet_5 = LoadSet(LevelSetFile(LEVEL_TYPE.INSANE));
        rewardSet_FreeSpin = LoadSet(FreeSpinFile);
        rewardSet_PaidSpin = LoadSet(PaidSpinFile);
        rewardSets_Chests = LoadSet(ChestCardsFile);
        strikerDataSets = LoadItems(StrikersFile, ITEM_TYPE.STRIKER);
        puckDataSets = LoadItems(PucksFile, ITEM_TYPE.PUCKS);
        powerCircleDataSets = LoadItems(PowerCirclesFile, ITEM_TYPE.POWERCIRCLE);
        coinsDataSets = LoadOffers(CoinsFile);
        gemsDataSets = LoadOffers(GemsFile);
        profilePics = Enumerable.Range(0, Avatars.Count).Select(UiArt.Avatar).ToList();
        ItemPictures.Register();
    }

    public static List<RewardItem> LoadSet(string file) => Content.Load<RewardSet>(file, RewardSet.Problems).cards;

    public static List<AssetItemData> LoadItems(string file, ITEM_TYPE type) => Content.Load(file, ItemSet.ProblemsFor(type)).items;

    public static List<ShopItemData> LoadOffers(string file) => Content.Load<OfferSet>(file, OfferSet.Problems).offers;

    /// <summary>The item of a kind with that id; none for a kind without items or an id no item has.</summary>
    public AssetItemData? GetAssetItemData(ITEM_TYPE type, int id) => ItemsOf(type).FirstOrDefault(item => item.id == id);

    public IReadOnlyList<AssetItemData> ItemsOf(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.CUE => cueDataSets,
        ITEM_TYPE.STRIKER => strikerDataSets,
        ITEM_TYPE.PUCKS => puckDataSets,
        ITEM_TYPE.POWERCIRCLE => powerCircleDataSets,
        _ => [],
    };

    /// <summary>The board look of a random striker for an online opponent; as with every draw here, the last one is never picked.</summary>
    public StrikerDesign GetRandomStriker() => StrikerCatalog.Get(strikerDataSets[Rng.Range(0, strikerDataSets.Count - 1)].id);

    /// <summary>A card of the chest's set; without a chest (the match end) one of the first set.</summary>
    public RewardItem? FetchRewardCard(ChestConfigs? chestConfigs = null) => Draw(LevelSet(chestConfigs?.inLevel ?? LEVEL_TYPE.NORMAL));

    public RewardItem? FetchSpinCard(SPIN_TYPE spinType) => Draw(spinType switch
    {
        SPIN_TYPE.FREE => rewardSet_FreeSpin,
        SPIN_TYPE.PAID => rewardSet_PaidSpin,
        _ => [],
    });

    /// <summary>The level chest of a level type: the earliest card for it.</summary>
    public RewardItem? FetchChestCard(LEVEL_TYPE levelType) => rewardSets_Chests.FirstOrDefault(card => card.levelType == levelType);

    public List<RewardItem> LevelSet(LEVEL_TYPE levelType) => levelType switch
    {
        LEVEL_TYPE.NORMAL => rewardSet_1,
        LEVEL_TYPE.HARD => rewardSet_2,
        LEVEL_TYPE.PRO => rewardSet_3,
        LEVEL_TYPE.MASTER => rewardSet_4,
        LEVEL_TYPE.INSANE => rewardSet_5,
        _ => [],
    };

    /// <summary>
    /// The last card of two or more is never drawn, as the game's draws have always been. An empty set,
    /// which content loading refuses, gives nothing rather than failing the draw.
    /// </summary>
    public static RewardItem? Draw(IReadOnlyList<RewardItem> set) => set.Count == 0 ? null : set[Rng.Range(0, set.Count - 1)];
}
