namespace Carrom.Platform.Tweening;

/// <summary>
/// Easing curves by their usual names. Each curve family takes a block of ten values ordered In, Out,
/// InOut, so <see cref="Easing"/> can derive the Out and InOut forms from the In curve alone.
/// </summary>
public enum Ease
{
    Linear = 0,
    InQuad = 10, OutQuad = 11, InOutQuad = 12,
    InCubic = 20, OutCubic = 21, InOutCubic = 22,
    InSine = 30, OutSine = 31, InOutSine = 32,
    InBack = 40, OutBack = 41, InOutBack = 42,
    InBounce = 50, OutBounce = 51, InOutBounce = 52,
    InElastic = 60, OutElastic = 61, InOutElastic = 62,
    InFlash = 70, OutFlash = 71, InOutFlash = 72,
    /// <summary>Blinks between the start and the end value and lands on the end.</summary>
    Flash = 79,
}
