using Carrom.Game.Match;
using Carrom.Game.App.Transitions;
using Carrom.Game.Sound;
using PlatformInput = Carrom.Platform.Input.Input;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Economy;

/// <summary>
/// Opens chests on the chest view. Chests asked for while one is open wait their turn, so several
/// chest cards claimed at once open one after another.
/// </summary>
public sealed class ChestsManager : Singleton<ChestsManager>
{
    public const string ChestsFile = "Chests/chests.json";
    /// <summary>The pot chest's place in the list.</summary>
    public const int PotChestIndex = 1;

    public List<ChestConfigs> chestConfig_List = [];
    public ChestOpenView chestOpenView = null!;
    public CurtainBg curtainBg = null!;
    public Popup_RewardGet popupRewardGet = null!;
    readonly Queue<ChestConfigs> waiting = new();

    protected override bool Persistent => true;

    protected override void OnAwake() => chestConfig_List = AssetsManager.Content.Load<ChestSet>(ChestsFile, ChestSet.Problems).chests;

    public bool IsOpen => chestOpenView.gameObject.activeSelf;

    // Escape confirms the reward popup (its rewards are already paid, and a chest card is claimed rather than
    // lost) and leaves a finished chest; a chest still being opened keeps the key from what lies beneath.
    protected override void Update()
    {
        if (popupRewardGet.parent.activeSelf)
        {
            if (PlatformInput.TakeBack()) popupRewardGet.Click_Okay();
        }
        else if (IsOpen && PlatformInput.TakeBack() && chestOpenView.continueButton.activeSelf) Close_ChestOpen();
    }

    public void OpenChest(LEVEL_TYPE levelType)
    {
        if (chestConfig_List.FirstOrDefault(c => c.inLevel == levelType) is { } config) OpenChest(config);
    }

    public void OpenChest(ChestConfigs config)
    {
        if (IsOpen)
        {
            waiting.Enqueue(config);
            return;
        }
        chestOpenView.chestConfigs = config;
        curtainBg.Open();
        chestOpenView.decideRewardForCard();
        chestOpenView.gameObject.SetActive(true);
    }

    /// <summary>The level map's chest: the popup shows the level type's chest card, and claiming it opens the chest.</summary>
    public void ShowLevelChest(LEVEL_TYPE levelType)
    {
        if (AssetsManager.Instance?.FetchChestCard(levelType) is { } card) popupRewardGet.SetReward(card);
        popupRewardGet.Show(ITEM_FROM.LEVEL_CHEST);
    }

    public void OpenTestChest() => OpenChest(chestConfig_List[PotChestIndex]);

    /// <summary>The continue button.</summary>
    public void Close_ChestOpen()
    {
        chestOpenView.resetView();
        chestOpenView.gameObject.SetActive(false);
        curtainBg.Close();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        if (waiting.TryDequeue(out var next)) OpenChest(next);
    }
}
