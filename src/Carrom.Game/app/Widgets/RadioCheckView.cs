using Carrom.Game.Sound;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>A group of choices of which at most one is chosen.</summary>
public sealed class RadioCheckView : Behaviour
{
    public RadioCheckItem[] radioButtons = [];

    /// <summary>Chooses the item at <paramref name="clickedItem"/>; an index outside the group chooses none. No sound.</summary>
    public void RadioItemClicked(int clickedItem)
    {
        for (var k = 0; k < radioButtons.Length; k++)
        {
            if (k == clickedItem) radioButtons[k].Select();
            else radioButtons[k].UnSelect();
        }
    }

    /// <summary>A tap on an item: the click, then that item alone chosen.</summary>
    public void RadioItemClicked(RadioCheckItem clickedItem)
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        foreach (var item in radioButtons) item.UnSelect();
        clickedItem.Select();
    }
}
