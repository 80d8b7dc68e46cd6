using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.App;

/// <summary>Turns its object once every <see cref="time"/> seconds for as long as it is enabled, starting from upright.</summary>
public sealed class RotateObject : Behaviour
{
    public Vector3 rot = new(0, 0, 1);
    public float time = 2f;
    public bool isRight;

    protected override void OnEnable()
    {
        TweenManager.Kill(transform);
        transform.localRotation = Quaternion.Identity;
        transform.LocalRotateTo(new Vector3(0, 0, isRight ? -360f : 360f), time, RotateMode.FullAngle)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
