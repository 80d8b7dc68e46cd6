using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>One card of the daily-rewards popup: its number, its coins, and the collect button or the collected marker.</summary>
public sealed class DailyItemCard : Behaviour
{
    public Label txtNumber = null!, txtCoinValue = null!, txtCollected = null!;
    public Image imgCoins = null!;
    public Button collectBtn = null!;
    public SceneObject collectedBtn = null!;
    /// <summary>Fades the collect button of a ladder card that is not its turn yet, so it reads as waiting.</summary>
    public CanvasGroup collectGroup = null!;

    public void SetCollectable(bool collectable)
    {
        collectBtn.interactable = collectable;
        collectGroup.alpha = collectable ? 1f : 0.45f;
    }

    public void Show(int number, int coins, bool claimed)
    {
        txtNumber.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtCoinValue.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        collectBtn.gameObject.SetActive(!claimed);
        collectedBtn.SetActive(claimed);
        SetCollectable(false);
    }
}
