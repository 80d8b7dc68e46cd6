using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>The help card listing the shot controls; H shows and hides it.</summary>
public sealed class ShotHelp : Behaviour
{
    public const string Text =
        "Drag the knob below the board, or hold ← →, to slide the striker\n" +
        "Mouse wheel or the dial: turn the aim · click a puck to aim at it\n" +
        "Press on the ring round the striker, pull back and let go to shoot\n" +
        "Spin button: drag the marker to choose a spin\n" +
        "H: show or hide this help";

    public SceneObject card = null!;

    public void Toggle() => card.SetActive(!card.activeSelf);
}
