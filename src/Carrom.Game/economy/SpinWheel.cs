using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// The turning wheel. A spin winds up for one turn, then coasts for three to four more, slowing to rest
/// with the chosen slot under the pointer; the coast starts at the wind-up's top speed, so the wheel feels
/// heavy rather than jerked. A tick plays each time a slot's edge passes the pointer.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public const int Slots = 8;
    public const float SlotAngle = 360f / Slots;
    const float WindUpSeconds = 0.8f, WindUpTurn = 360f, CoastTurns = 3f * 360f;
    // An ease-in over the wind-up ends at twice its mean speed; the ease-out's start matches it.
    const float TopSpeed = 2f * WindUpTurn / WindUpSeconds, OutCubicStartSlope = 3f;
    /// <summary>How long the wheel rests on the win before the reward shows.</summary>
    public const float RestSeconds = 1f;

    public Popup_SpinWheel popup = null!;
    public RectTransform face = null!;
    public SceneObject winGlow = null!;

    /// <summary>The wheel's turn in degrees, counter-clockwise, unwrapped.</summary>
    public float turn;
    int lastEdge;

    public bool IsTurning { get; private set; }

    /// <summary>The slot whose middle is nearest the pointer at the top.</summary>
    public int SlotUnderPointer => Mod((int)MathF.Round(turn / SlotAngle), Slots);

    /// <summary>Slots run clockwise from the top; turning the wheel by a slot's angle brings the next one up.</summary>
    public static float RestTurn(int slot) => slot * SlotAngle;

    public void Spin(int slot)
    {
        Stop();
        winGlow.SetActive(false);
        IsTurning = true;
        var woundUp = turn - WindUpTurn;
        var coast = CoastTurns + Mod(woundUp - RestTurn(slot), 360f);
        Tween.Sequence()
            .Append(Tween.To(() => turn, SetTurn, woundUp, WindUpSeconds).SetEase(Ease.InQuad))
            .Append(Tween.To(() => turn, SetTurn, woundUp - coast, OutCubicStartSlope * coast / TopSpeed).SetEase(Ease.OutCubic))
            .AppendCallback(Landed)
            .AppendInterval(RestSeconds)
            .AppendCallback(popup.OnSpinWheelAnimationFinished)
            .SetTarget(this);
    }

    /// <summary>An abandoned spin: the wheel stops where it is.</summary>
    public void Stop()
    {
        TweenManager.Kill(this);
        IsTurning = false;
    }

    void Landed()
    {
        IsTurning = false;
        winGlow.SetActive(popup.itemsList[SlotUnderPointer].itemType != ITEM_TYPE.NONE);
    }

    void SetTurn(float value)
    {
        turn = value;
        face.angle = value;
        var edge = (int)MathF.Floor((value + SlotAngle / 2f) / SlotAngle);
        if (edge == lastEdge) return;
        lastEdge = edge;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.SpinTick, 0.6f);
    }

    static int Mod(int value, int by) => ((value % by) + by) % by;
    static float Mod(float value, float by) => ((value % by) + by) % by;
}
