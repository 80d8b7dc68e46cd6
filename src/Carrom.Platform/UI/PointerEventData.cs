using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.UI;

/// <summary>The pointer as a handler sees it. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, y down.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the last event, in window pixels.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Wheel notches of a scroll event; positive scrolls up.</summary>
    public float scrollDelta { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>What the press landed on: a UI element, or the world object the game's picker chose.</summary>
    public SceneObject? pressTarget { get; internal set; }
    /// <summary>The press landed on the UI rather than the world.</summary>
    public bool overUI { get; internal set; }
}
