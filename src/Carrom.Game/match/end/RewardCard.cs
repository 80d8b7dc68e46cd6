/*
 * Fills a reward card's icon and value from one item, which it keeps in dataSet.
 */
using Carrom.Game.Economy;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>The view of one reward card on the result popup.</summary>
public sealed class RewardCard : Behaviour
{
    public Image icon = null!;
    public Label valueText = null!;
    public RewardItem? dataSet;

    public void Set(RewardItem card)
    {
        dataSet = card;
        icon.sprite = RewardArt.IconFor(card.itemType);
        // Digits are grouped by the player's culture: 1500 reads +1,500 in US English.
        valueText.text = "+" + card.itemValue.ToString("n0", System.Globalization.CultureInfo.CurrentCulture);
    }
}
