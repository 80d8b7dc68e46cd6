using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>The help card listing the shot controls; H shows and hides it.</summary>
public sealed class ShotHelp : Behaviour
{
    /// <summary>A row of the card: the keys drawn as caps ("←" and "→" are drawn as arrows), then what they do.</summary>
    public static readonly (string[] keys, string text)[] Rows =
    [
        (["←", "→"], "slide the striker, or drag the knob below the board"),
        (["A", "D"], "turn the aim, or the wheel or the dial; Shift turns finer"),
        (["Space"], "hold to charge, let go to shoot; or pull back from the ring"),
        ([], "Click a puck to aim at it; the spin button chooses a spin"),
        ([], "Gamepad: left stick slides, right stick aims, the trigger shoots"),
        (["R"], "watch the last shot again; R again for slow motion"),
        (["H"], "show or hide this help      Esc  pause"),
    ];

    public SceneObject card = null!;

    public bool isShown => card.activeSelf;

    public void Toggle() => card.SetActive(!card.activeSelf);
}
