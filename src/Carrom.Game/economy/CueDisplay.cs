using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>The showcase's large picture, with a shine behind it for strikers and puck sets.</summary>
public sealed class CueDisplay : Behaviour
{
    public Image cueImage = null!;
    public SceneObject? cueShadow, cueShine;

    public void SetCue(Sprite picture) => cueImage.sprite = picture;

    public void Shine(bool value) => cueShine?.SetActive(value);
}
