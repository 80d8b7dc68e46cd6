/*
 * Each frame moves the scale a fraction of the way to the current target and, once there, swaps
 * the target between the starting and the swollen size.
 */
using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Swells and shrinks its object forever by <see cref="upScaleFactor"/>, easing toward each end.</summary>
public sealed class BreathingExtension : Behaviour
{
    const float Tolerance = 0.00001f;

    public float upScaleFactor = 0.1f;
    public float upScaleCheck;
    public Vector3 startScale, destinationScale, intermediaryScale;

    protected override void Update()
    {
        // The check starts at 0, so the first frame with a nonzero factor records the starting
        // scale; a later change restarts from the scale of that moment.
        if (upScaleCheck != upScaleFactor)
        {
            upScaleCheck = upScaleFactor;
            startScale = intermediaryScale = transform.localScale;
            destinationScale = transform.localScale + new Vector3(upScaleFactor);
        }
        var scale = transform.localScale;
        // Easing only nears its target, so arrival needs a tolerance. The clamp makes frames over
        // 0.1 s land on the target, not past it.
        if (Vector3.Distance(scale, intermediaryScale) >= Tolerance)
            transform.localScale = Vector3.Lerp(scale, intermediaryScale, Math.Clamp(Time.deltaTime * 10f, 0f, 1f));
        else
            intermediaryScale = Vector3.Distance(scale, startScale) < Tolerance ? startScale + new Vector3(upScaleFactor) : startScale;
    }
}
