/*
 * Chooses where a text block sits vertically in its box.
 */
namespace Carrom.Platform.Rendering;

public enum VerticalAlign { Top, Middle, Bottom }
