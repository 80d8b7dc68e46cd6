using Carrom.Game.Sound;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>A group of choices of which at most one is selected.</summary>
public sealed class RadioCheckView : Behaviour
{
    public RadioCheckItem[] radioButtons = [];

    /// <summary>Selects the item at <paramref name="clickedItem"/>, and nothing for an index outside the group.</summary>
    public void RadioItemClicked(int clickedItem)
    {
        for (var i = 0; i < radioButtons.Length; i++)
        {
            if (i == clickedItem) radioButtons[i].Select();
            else radioButtons[i].UnSelect();
        }
    }

    /// <summary>A tap on an item.</summary>
    public void RadioItemClicked(RadioCheckItem clickedItem)
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        RadioItemClicked(Array.IndexOf(radioButtons, clickedItem));
    }

    public int Selected => Array.FindIndex(radioButtons, item => item.isSelected);
}
