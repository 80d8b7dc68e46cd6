using Carrom.Platform.Scenes;

namespace Carrom.Platform.UI;

/// <summary>A behaviour on a UI element; its object must have been created with a <see cref="UI.RectTransform"/>.</summary>
public abstract class UIBehaviour : Behaviour
{
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform: create the object with new RectTransform()");

    protected override void OnEnable() => rectTransform.Attach(this);

    protected override void OnDisable() => rectTransform.Detach(this);
}
