namespace Carrom.Game.Art.Board;

/// <summary>A puck set from the shop: the light ("white") pieces, the black pieces and the red queen.</summary>
public sealed record PuckSetDesign(int id, string name, PuckLook white, PuckLook black, PuckLook red);
