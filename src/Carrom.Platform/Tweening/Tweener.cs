namespace Carrom.Platform.Tweening;

/// <summary>
/// A tween of one value, whatever its kind; callers that choose the value kind at run time (rotations by
/// angle or by arc) hand this out.
/// </summary>
public abstract class Tweener : Tween
{
    internal bool relative;

    private protected Tweener(float duration) : base(duration) { }
}
