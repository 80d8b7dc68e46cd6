using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>Keeps the button it sits on pressable only while the internet is reachable, and greys it out otherwise.</summary>
public sealed class ButtonNeedsInternet : Behaviour
{
    public Button button = null!;
    public CanvasGroup? look;

    protected override void Awake()
    {
        button ??= gameObject.GetComponent<Button>()!;
        look ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        var online = Utility.CheckInternet;
        button.interactable = online;
        look!.alpha = online ? 1f : 0.45f;
    }
}
