using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Input;

/// <summary>
/// The ring around a seat's resting striker: waiting (tinted by whether a shot may start), sliding with the
/// baseline handle, or charged, when it grows with the pull.
/// </summary>
public sealed class PowerCircle : Behaviour
{
    public SceneObject idleView = null!, moverView = null!, tappedView = null!;
    public PowerTap powerTap = null!;
    public PowerCircleView idleViewRenderer = null!;
    public Color idleViewValid = PowerCircleArt.ValidTint;
    public Color idleViewInValid = PowerCircleArt.InvalidTint;
    /// <summary>The striker the circle sits around.</summary>
    public Transform striker = null!;

    float scaleTarget;
    Tween? scaling;

    public void Show()
    {
        SetLooks(idle: true, mover: false, tapped: false);
        ShrinkCharged();
        powerTap.gameObject.SetActive(true);
    }

    public void Hide()
    {
        SetLooks(idle: false, mover: false, tapped: false);
        ShrinkCharged();
        powerTap.gameObject.SetActive(false);
    }

    public void Idle() => SetLooks(idle: true, mover: false, tapped: false);

    public void Mover() => SetLooks(idle: false, mover: true, tapped: true);

    public void Tapped() => SetLooks(idle: false, mover: false, tapped: true);

    /// <summary>A pull held still asks for the same size every frame; the running grow is left to finish.</summary>
    public void Scale(float dist)
    {
        if (dist == scaleTarget && scaling is { IsActive: true }) return;
        TweenManager.Kill(tappedView.transform);
        scaleTarget = dist;
        scaling = tappedView.transform.ScaleTo(dist, 0.1f);
    }

    public void SetIdleValid() => idleViewRenderer.tint = idleViewValid;

    public void SetIdleViewInvalid() => idleViewRenderer.tint = idleViewInValid;

    // After the tweens, so a striker gliding to its spot is never a frame ahead of its ring.
    protected override void LateUpdate()
    {
        var at = striker.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
    }

    void ShrinkCharged()
    {
        TweenManager.Kill(tappedView.transform);
        scaling = null;
        tappedView.transform.localScale = Vector3.Zero;
    }

    void SetLooks(bool idle, bool mover, bool tapped)
    {
        idleView.SetActive(idle);
        moverView.SetActive(mover);
        tappedView.SetActive(tapped);
    }
}
