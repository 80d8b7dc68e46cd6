using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>One piece of a puck set: its face colour, the colour of its rings and inlay, and its pattern.</summary>
public readonly record struct PuckLook(Color face, Color ring, PuckPattern pattern)
{
    public static PuckLook FromHex(string face, string ring, PuckPattern pattern) => new(Color.FromHex(face), Color.FromHex(ring), pattern);
}
