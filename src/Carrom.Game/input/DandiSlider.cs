using System.Globalization;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Input;

/// <summary>
/// The power slider, the other way to shoot: press, slide to the power wanted and let go. Its value is the
/// pull (0 to 5); a power of 10 or more out of 100 shoots.
/// </summary>
public sealed class DandiSlider : Singleton<DandiSlider>, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Powers up to this are too weak to shoot.</summary>
    const int WeakestPower = 9;

    public Slider dandiSliderUI = null!;
    public Label? dandiPower;
    public bool validShot;

    protected override void OnAwake() => dandiSliderUI.onValueChanged.AddListener(_ => OnDandiSliderUI_VC());

    static PlayerController? Seat => SeatHands.CurrentPerson;

    public void OnPointerDown(PointerEventData eventData) => OnClickDown();

    public void OnPointerUp(PointerEventData eventData) => OnClickUp();

    public void OnDandiSliderUI_VC()
    {
        Seat?.strikerController.SetThrust(dandiSliderUI.value);
        ShowUI();
    }

    public void OnClickDown()
    {
        if (Seat is not { } seat) return;
        seat.strikerController.OnClickDown();
        if (seat.strikerController.isMouseDown) seat.dandiBoss.SetActive(true);
    }

    /// <summary>A weak release puts the handle back on the track as a cancelled pull does, rather than leaving it hidden.</summary>
    public void OnClickUp()
    {
        if (Seat is { } seat)
        {
            if (validShot)
            {
                validShot = false;
                seat.strikerController.OnClickUp();
            }
            else if (seat.strikerController.isMouseDown)
            {
                seat.strikerController.OnClickInvalid();
                seat.dandiBoss.SetActive(false);
            }
        }
        dandiSliderUI.value = 0f;
    }

    public void ShowUI()
    {
        var power = (int)(dandiSliderUI.value / ShotPull.Max * 100f);
        validShot = power > WeakestPower;
        if (dandiPower is not null) dandiPower.text = power.ToString(CultureInfo.InvariantCulture);
    }
}
