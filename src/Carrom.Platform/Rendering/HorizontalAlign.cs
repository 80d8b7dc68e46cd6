/*
 * Names the three choices for placing something across a width.
 */
namespace Carrom.Platform.Rendering;

public enum HorizontalAlign { Left, Center, Right }
