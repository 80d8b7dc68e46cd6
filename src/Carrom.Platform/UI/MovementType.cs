namespace Carrom.Platform.UI;

/// <summary>
/// What a scroll view does at the ends of its content: nothing, pull back with a spring after the
/// drag (Elastic), or stop dead at the edge (Clamped).
/// </summary>
public enum MovementType { Unrestricted, Elastic, Clamped }
