using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// The spin panel: a large striker picture with a marker the player drags off-centre, mirrored small on the
/// spin button. The marker's side is recorded as <see cref="lookAt"/>.
/// </summary>
public sealed class HitterManager : Singleton<HitterManager>
{
    /// <summary>The marker has to be this far off-centre, in panel units, before it counts for a side.</summary>
    const float SideThreshold = 100f;
    /// <summary>The button's marker moves a tenth as far as the panel's.</summary>
    const float ButtonShare = 0.1f;

    public BALL_SPIN_LOOKAT lookAt;
    public SceneObject bg = null!;
    public RectTransform mainPoint = null!, btnPoint = null!;
    public RectTransform centerPoint = null!, borderPoint = null!, btnCenterPoint = null!, btnBorderPoint = null!;
    public float radius, btnRadius;
    public Vector2 mouseDown, mouseCurrent;
    public bool isMouseDown;

    bool firstEnabled;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        // The flag is process-wide; a match left with the panel open must not start the next one spinning.
        Global_Game.spinActive = false;
        btnRadius = Vector2.Distance(btnCenterPoint.anchoredPosition, btnBorderPoint.anchoredPosition);
        radius = Vector2.Distance(centerPoint.anchoredPosition, borderPoint.anchoredPosition);
    }

    public void ShowBallSpin()
    {
        Global_Game.spinActive = true;
        bg.SetActive(true);
    }

    public void HideBallSpin()
    {
        Global_Game.spinActive = false;
        isMouseDown = false;
        bg.SetActive(false);
    }

    /// <summary>The spin button opens the panel, and closes it again.</summary>
    public void ToggleBallSpin()
    {
        if (Global_Game.spinActive) HideBallSpin();
        else ShowBallSpin();
    }

    protected override void Update()
    {
        if (!Global_Game.spinActive) return;
        if (PlatformInput.pointerPressed)
        {
            mouseDown = PanelPoint(PlatformInput.pointerPosition);
            isMouseDown = true;
        }
        if (PlatformInput.pointerReleased)
        {
            isMouseDown = false;
            return;
        }
        if (!isMouseDown) return;
        mouseCurrent = PanelPoint(PlatformInput.pointerPosition) - mouseDown;
        // Only a drag moves the marker: the click that closes the panel must not put it back in the middle.
        if (mouseCurrent == Vector2.Zero) return;
        mainPoint.anchoredPosition = centerPoint.anchoredPosition + Shortened(mouseCurrent, radius);
        btnPoint.anchoredPosition = btnCenterPoint.anchoredPosition + Shortened(mouseCurrent * ButtonShare, btnRadius);
        SetLookAt(new Vector3(mainPoint.anchoredPosition - centerPoint.anchoredPosition, 0f));
    }

    /// <summary>A window point in the panel's units, turned y up as the marker's placement is, so a drag reads the same at any window size.</summary>
    Vector2 PanelPoint(Vector2 screen)
    {
        var drawn = ((RectTransform)mainPoint.parent!).ScreenToLocal(screen);
        return new Vector2(drawn.X, -drawn.Y);
    }

    static Vector2 Shortened(Vector2 offset, float most) =>
        offset.Length() > most ? Vector2.Normalize(offset) * most : offset;

    /// <summary>Later tests win, so a marker off both ways reports its side rather than forward or back.</summary>
    public void SetLookAt(Vector3 pos)
    {
        if (pos == Vector3.Zero)
        {
            lookAt = BALL_SPIN_LOOKAT.NONE;
            return;
        }
        if (pos.Y > SideThreshold) lookAt = BALL_SPIN_LOOKAT.FWD;
        if (pos.Y < -SideThreshold) lookAt = BALL_SPIN_LOOKAT.BWD;
        if (pos.X > SideThreshold) lookAt = BALL_SPIN_LOOKAT.RGT;
        if (pos.X < -SideThreshold) lookAt = BALL_SPIN_LOOKAT.LFT;
    }

    public void ResetSpin()
    {
        mainPoint.anchoredPosition = centerPoint.anchoredPosition;
        btnPoint.anchoredPosition = btnCenterPoint.anchoredPosition;
        lookAt = BALL_SPIN_LOOKAT.NONE;
    }
}
