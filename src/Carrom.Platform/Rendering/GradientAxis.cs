namespace Carrom.Platform.Rendering;

/// <summary>Which way a linear gradient runs: Vertical goes from the top edge to the bottom, Horizontal from left to right.</summary>
public enum GradientAxis { Vertical, Horizontal }
