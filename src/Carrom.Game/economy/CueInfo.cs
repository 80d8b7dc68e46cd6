/*
 * Fills the showcase's text and bars from values the caller passes in, and switches between the
 * ratings and the note that replaces them; the two calls are independent, so setting the ratings
 * doesn't make them visible.
 */
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>The showcase's name and its three rating bars.</summary>
public sealed class CueInfo : Behaviour
{
    public Label cueName = null!;
    public Slider power_Slider = null!, aim_Slider = null!, spin_Slider = null!;
    public Label powerTxt = null!, aimTxt = null!, spinTxt = null!;
    public SceneObject? ratings;
    /// <summary>Shown instead of the ratings for items that change only the look.</summary>
    public SceneObject? looksNote;

    public void SetCueInfo(string name, int powerValue, int aimValue, int spinValue)
    {
        cueName.text = name;
        Rate(power_Slider, powerTxt, powerValue, AssetItemData.MaxPower);
        Rate(aim_Slider, aimTxt, aimValue, AssetItemData.MaxAim);
        Rate(spin_Slider, spinTxt, spinValue, AssetItemData.MaxRating);
    }

    /// <summary>
    /// Exactly one of the two objects is switched on per call; either may be null and is then
    /// skipped.
    /// </summary>
    public void ShowRatings(bool value)
    {
        ratings?.SetActive(value);
        looksNote?.SetActive(!value);
    }

    static void Rate(Slider bar, Label text, int value, int max)
    {
        // The bar is scaled to the rating's own maximum, while the text shows the plain value
        // rather than a share of it.
        bar.maxValue = max;
        bar.value = value;
        text.text = value.ToString();
    }
}
