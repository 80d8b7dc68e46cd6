using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>The pot chest on home: every potted puck fills it, and each claim doubles the next target.</summary>
public sealed class ChestPotManager : Behaviour
{
    public const string TooEarly = "Pot Pucks to Claim..";
    /// <summary>
    /// Doubling from 100 passes what a stored number holds after two dozen claims; the target stops
    /// growing well before that.
    /// </summary>
    public const int MaxTarget = 100 * (1 << 20);

    public Label potsText = null!;
    public Slider potsSlider = null!;
    public bool isClaimable;
    public SceneObject claimNow = null!;

    protected override void Start() => SetView();

    public void SetView()
    {
        var (pots, target) = (GameData.ChestPots, GameData.ChestPotsTarget);
        isClaimable = pots >= target;
        potsText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pots, target);
        potsSlider.maxValue = target;
        potsSlider.SetValueWithoutNotify(pots);
        claimNow.SetActive(isClaimable);
    }

    public void ClickAction()
    {
        if (!isClaimable)
        {
            LoadingManager.Instance?.SetToast(TooEarly, 1.5f);
            return;
        }
        isClaimable = false;
        ChestsManager.Instance?.OpenTestChest();
        Prefs.WriteGroup(() =>
        {
            GameData.ChestPotsTarget = Math.Min(2 * GameData.ChestPotsTarget, MaxTarget);
            GameData.ChestPots = 0;
        });
        SetView();
    }
}
