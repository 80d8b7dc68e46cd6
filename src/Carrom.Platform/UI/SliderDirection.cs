/*
 * Picks the axis and the end a Slider fills from.
 */
namespace Carrom.Platform.UI;

public enum SliderDirection { LeftToRight, BottomToTop }
