using Carrom.Game.Levels;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>The challenge's top bar: the star bar, lives left and targets reached.</summary>
public sealed class ChallengeTopBar : Behaviour
{
    public StarbarLoader? starbarLoader;
    public SceneObject? livesBase, targetsBase;
    public Image? livesImage;
    public Label? livesText, targetText;

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);
}
