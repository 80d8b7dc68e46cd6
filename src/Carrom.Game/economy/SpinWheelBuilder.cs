/*
 * Builds the spin wheel popup and links its parts both ways: the popup holds the wheel and its
 * slots, while the wheel calls the popup back when a spin has finished. The slots are children of
 * the turning face, whereas the glow and the pointer belong to the still holder around it. Slot
 * order, position and tilt have to agree with SpinWheel's RestTurn and SlotUnderPointer, or the
 * wheel would rest on a different prize from the one chosen.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>Builds the spin wheel popup: the wheel and its eight slots, the pointer, the two spin buttons and the close button.</summary>
public static class SpinWheelBuilder
{
    /// <summary>
    /// The slot centres lie 820 * 0.31 = 254.2 units from the hub; the glow uses the same distance
    /// so that it surrounds the slot at the top.
    /// </summary>
    const float WheelSize = 820f, SlotRadius = WheelSize * 0.31f;

    public static Popup_SpinWheel Build(RectTransform area)
    {
        var popup = Popup<Popup_SpinWheel>(area, "PopupSpinWheel", new Vector2(960, 1400));
        var card = popup.popup;
        Text(Place(card, "Title", Top, new Vector2(0, -90), new Vector2(760, 90)), "SPIN THE WHEEL", 70, Palette.Ink, FontWeight.Bold);
        popup.closeBtn = IconButton(card, "Close", TopRight, new Vector2(-70, -70), 100, Palette.Berry, UiArt.Close, popup.Click_Home).gameObject;
        popup.wheel = Wheel(card, popup);
        // The free and paid buttons occupy the same place and call the same handler; freeHolder
        // and paidHolder let them be shown separately.
        popup.freeHolder = TextButton(card, "FreeSpin", Bottom, new Vector2(0, 150), new Vector2(520, 150), Palette.Green, "FREE SPIN", 60, popup.OnSpinButtonPressed).gameObject;
        PaidButton(card, popup);
        return popup;
    }

    static SpinWheel Wheel(RectTransform card, Popup_SpinWheel popup)
    {
        var holder = Place(card, "Wheel", Centre, new Vector2(0, 40), new Vector2(WheelSize, WheelSize));
        var face = Place(holder, "Face", Centre, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        face.gameObject.AddComponent<Image>().picture = WheelArt.Face;
        var slots = new ItemGet[SpinWheel.Slots];
        for (var k = 0; k < slots.Length; k++) slots[k] = Slot(face, k);
        // The index in this array is the slot number: SpinWheel.Landed looks up the win with
        // SlotUnderPointer.
        popup.itemsList = slots;
        var glow = Place(holder, "WinGlow", Centre, new Vector2(0, SlotRadius), new Vector2(230, 230), active: false);
        glow.gameObject.AddComponent<Image>().picture = WheelArt.WinGlow;
        Place(holder, "Pointer", Top, new Vector2(0, 20), new Vector2(90, 100)).gameObject.AddComponent<Image>().picture = WheelArt.Pointer;
        var wheel = holder.gameObject.AddComponent<SpinWheel>();
        wheel.popup = popup;
        wheel.face = face;
        wheel.winGlow = glow.gameObject;
        return wheel;
    }

    /// <summary>Slot k sits k eighths of a turn clockwise from the top, its picture upright when it reaches the pointer.</summary>
    static ItemGet Slot(RectTransform face, int k)
    {
        // Angles run counter-clockwise from the right, hence 90 minus k steps of 45 degrees: k = 0
        // gives 90, the top, and k = 2 gives 0, the right-hand side.
        var angle = (90f - k * SpinWheel.SlotAngle) * (MathF.PI / 180f);
        var slot = Place(face, "Slot" + (k + 1), Centre, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SlotRadius, new Vector2(200, 200));
        // The tilt cancels the wheel's turn at rest: slot 2 is tilted by -90 and RestTurn(2) is
        // 90, which leaves it upright.
        slot.angle = -k * SpinWheel.SlotAngle;
        var item = slot.gameObject.AddComponent<ItemGet>();
        item.icon = Picture(Place(slot, "Icon", Centre, new Vector2(0, 30), new Vector2(100, 100)), UiArt.Coin);
        item.textValue = Text(Place(slot, "Amount", Centre, new Vector2(0, -50), new Vector2(190, 56)), "", 46, Palette.Ink, FontWeight.Bold);
        return item;
    }

    static void PaidButton(RectTransform card, Popup_SpinWheel popup)
    {
        var button = TextButton(card, "PaidSpin", Bottom, new Vector2(0, 150), new Vector2(520, 150), Palette.Orange, "SPIN", 60, popup.OnSpinButtonPressed);
        // Relies on TextButton's structure: the face is the button's first child and the label the
        // face's first child.
        var face = (RectTransform)button.transform.GetChild(0);
        var label = (RectTransform)face.GetChild(0);
        // The label moves left to make room for the gem and the price, keeping its own height.
        label.anchoredPosition = new Vector2(-90, label.anchoredPosition.Y);
        Picture(Place(face, "Gem", Centre, new Vector2(40, 8), new Vector2(70, 70)), UiArt.Gem);
        popup.costText = Text(Place(face, "Cost", Centre, new Vector2(160, 8), new Vector2(150, 72)), "", 56, Palette.Cream, FontWeight.Bold, HorizontalAlign.Left);
        popup.paidHolder = button.gameObject;
    }
}
