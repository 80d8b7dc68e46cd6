namespace Carrom.Platform.UI;

/// <summary>
/// How an image shows a part of itself: horizontally from the left, vertically from the bottom, or
/// radially clockwise from the top.
/// </summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }
