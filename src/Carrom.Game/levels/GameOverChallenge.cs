/*
 * Holds the parts of the result card, which GameOverScene builds and assigns, and puts them in
 * their starting state. ResetView needs the fields it touches assigned first, since it goes
 * through them without null checks.
 */
using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>The "LEVEL CLEAR" card of the result screen: title, level, stars, crown, rewards and the buttons.</summary>
public sealed class GameOverChallenge : Behaviour
{
    public RectTransform titleHolder = null!;
    public Label titleText = null!, levelIndex = null!;
    public RectTransform starHolder = null!, starHolder_1 = null!, starHolder_2 = null!, starHolder_3 = null!;
    public bool isCorwn;
    public RectTransform crownHolder = null!;
    public RectTransform nextButton = null!, homeButton = null!, tasksUI = null!;
    public RectTransform rewardsHolder = null!, coinHolder = null!, gemsHolder = null!, aimHolder = null!;
    public Label coinsEarned = null!, gemsEarned = null!, aimEarned = null!;
    public SceneObject coin2x = null!, gems2x = null!, aim2x = null!;
    public RectTransform doubleButton = null!;

    /// <summary>
    /// Left to right, in a new array per read, so changing the array leaves the fields alone.
    /// </summary>
    public RectTransform[] Stars => [starHolder_1, starHolder_2, starHolder_3];

    /// <summary>Hides every part and sets the sizes each one pops from.</summary>
    public void ResetView()
    {
        foreach (var part in new[] { titleHolder, starHolder, starHolder_1, starHolder_2, starHolder_3, crownHolder, nextButton, homeButton,
                     tasksUI, rewardsHolder, coinHolder, gemsHolder, aimHolder, doubleButton })
            part.gameObject.SetActive(false);
        foreach (var part in new[] { coin2x, gems2x, aim2x }) part.SetActive(false);
        // The rewards row and the double button are hidden too but keep their scale, so making
        // them active is enough to show them.
        foreach (var part in new[] { titleHolder, starHolder, nextButton, homeButton, coinHolder, gemsHolder, aimHolder, tasksUI })
            part.localScale = Vector3.Zero;
        // These start at five times their size and shrink into place, where the parts above grow
        // from nothing.
        foreach (var part in new[] { starHolder_1, starHolder_2, starHolder_3, crownHolder }) part.localScale = new Vector3(5f);
    }
}
