using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.App;

/// <summary>Every <see cref="defaultTimeLeft"/> seconds the button dips to 90% and springs back, to draw the eye.</summary>
public sealed class ButtonShaker : Behaviour
{
    public float defaultTimeLeft = 3f;
    public float timeLeft;
    bool enabledOnce;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        timeLeft = defaultTimeLeft;
    }

    protected override void Update()
    {
        timeLeft -= Time.deltaTime;
        if (timeLeft >= 0f) return;
        timeLeft = defaultTimeLeft;
        transform.ScaleTo(0.9f, 1f).OnComplete(() => transform.ScaleTo(1f, 0.6f));
    }
}
