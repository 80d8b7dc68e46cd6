using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>Pulses its group between half and full opacity twice a second, on real time.</summary>
public sealed class blinkingText : Behaviour
{
    public CanvasGroup canvasGroupComponent = null!;

    protected override void Awake() => canvasGroupComponent ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Update() => canvasGroupComponent.alpha = 0.5f + Triangle(Time.realtimeSinceStartup);

    /// <summary>Rises from 0 to 0.5 in a quarter second and falls back in the next.</summary>
    public static float Triangle(float seconds)
    {
        var phase = seconds % 0.5f;
        return phase < 0.25f ? phase * 2f : (0.5f - phase) * 2f;
    }
}
