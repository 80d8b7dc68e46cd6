using System.Numerics;

namespace Carrom.Platform.Rendering;

/// <summary>The transform, clip and opacity stacks every painter keeps the same way.</summary>
public sealed class PainterState
{
    readonly Stack<Matrix3x2> _transforms = new();
    readonly Stack<Rect?> _clips = new();
    readonly Stack<float> _opacities = new();

    public Matrix3x2 transform { get; private set; } = Matrix3x2.Identity;

    /// <summary>The clip in device space, or null when nothing is clipped.</summary>
    public Rect? clip { get; private set; }

    public float opacity { get; private set; } = 1f;

    /// <summary>How many device units one unit of the current space spans (the transform's mean scale).</summary>
    public float scale => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));

    public void PushTransform(Matrix3x2 local)
    {
        _transforms.Push(transform);
        transform = local * transform;
    }

    public void PopTransform() => transform = PopOrThrow(_transforms, "transform");

    /// <summary>
    /// Device clips are axis-aligned: under a rotation the clip is the bounding box of the rotated rectangle.
    /// </summary>
    public void PushClip(Rect rect)
    {
        _clips.Push(clip);
        var device = rect.TransformBounds(transform);
        clip = clip is { } outer ? outer.Intersect(device) : device;
    }

    public void PopClip() => clip = PopOrThrow(_clips, "clip");

    public void PushOpacity(float value)
    {
        _opacities.Push(opacity);
        opacity *= Math.Clamp(value, 0f, 1f);
    }

    public void PopOpacity() => opacity = PopOrThrow(_opacities, "opacity");

    public Color Apply(Color color) => opacity >= 1f ? color : color.WithAlpha(color.a * opacity);

    /// <summary>Back to the device space with nothing pushed; a frame starts here.</summary>
    public void Reset() => Reset(Matrix3x2.Identity);

    /// <summary>Nothing pushed, with <paramref name="deviceTransform"/> as the base space.</summary>
    public void Reset(Matrix3x2 deviceTransform)
    {
        _transforms.Clear();
        _clips.Clear();
        _opacities.Clear();
        transform = deviceTransform;
        clip = null;
        opacity = 1f;
    }

    static T PopOrThrow<T>(Stack<T> stack, string what) =>
        stack.TryPop(out var value) ? value : throw new InvalidOperationException($"{what} popped without a matching push");
}
