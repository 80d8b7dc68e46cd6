using System.Globalization;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// One card of the level map: its number, its best stars and crown, and one of three looks (locked, the
/// next level to play, passed), with a glow on the next level and a chest on a locked chest mark.
/// </summary>
public sealed class LevelCardBtn : Behaviour
{
    public bool isAssigned;
    public int levelIndex;
    public Button button = null!;
    public SceneObject lockedBg = null!, currentBg = null!, passedBg = null!, glow = null!;
    public SceneObject star1 = null!, star2 = null!, star3 = null!;
    public Label levelNumber = null!;
    public SceneObject lockImage = null!, crownHolder = null!, chestHolder = null!;
    /// <summary>Where the player's marker rests on this card.</summary>
    public RectTransform userPoint = null!;

    SceneObject[]? stars;

    /// <summary>The three stars in order; kept, since every refresh walks them.</summary>
    public SceneObject[] Stars => stars ??= [star1, star2, star3];

    public bool tappable
    {
        get => button.interactable;
        set => button.interactable = value;
    }

    public void Assign(int index, Action<LevelCardBtn> onClick)
    {
        levelIndex = index;
        gameObject.name = index.ToString(CultureInfo.InvariantCulture);
        levelNumber.text = (index + 1).ToString(CultureInfo.InvariantCulture);
        button.onClick.AddListener(() => onClick(this));
        isAssigned = true;
        gameObject.SetActive(true);
    }

    /// <summary>Everything off but the number: each refresh starts from here.</summary>
    public void HideAll()
    {
        foreach (var star in Stars) star.SetActive(false);
        crownHolder.SetActive(false);
        lockedBg.SetActive(false);
        currentBg.SetActive(false);
        passedBg.SetActive(false);
        glow.SetActive(false);
        lockImage.SetActive(false);
        chestHolder.SetActive(false);
    }

    public void ShowLocked()
    {
        lockImage.SetActive(true);
        lockedBg.SetActive(true);
        tappable = false;
    }

    public void ShowCurrent()
    {
        currentBg.SetActive(true);
        glow.SetActive(true);
        tappable = true;
    }

    /// <summary>Shows the first <paramref name="stars"/> stars.</summary>
    public void ShowStars(int stars)
    {
        var all = Stars;
        for (var k = 0; k < all.Length; k++) all[k].SetActive(k < stars);
    }

    /// <summary>Which look the card shows: locked, current or passed.</summary>
    public string Look => lockedBg.activeSelf ? "locked" : passedBg.activeSelf ? "passed" : currentBg.activeSelf ? "current" : "none";
}
