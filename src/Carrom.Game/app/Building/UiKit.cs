using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Building;

/// <summary>Small helpers the scene builders share to make UI elements, so every screen is placed the same way.</summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var canvas = new SceneObject(name, parent, transform: new RectTransform()).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element at <paramref name="anchor"/> of its parent, <paramref name="position"/> from it (y up).</summary>
    public static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var element = new RectTransform { anchorMin = anchor, anchorMax = anchor, anchoredPosition = position, sizeDelta = size };
        _ = new SceneObject(name, parent, active, element);
        return element;
    }

    /// <summary>An element covering its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name, bool active = true)
    {
        var element = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        _ = new SceneObject(name, parent, active, element);
        return element;
    }

    /// <summary>The wooden backdrop of a screen, across the whole window whatever its shape.</summary>
    public static RectTransform Backdrop(Transform parent, string name, bool takesPointer = false, bool active = true)
    {
        var element = Stretch(parent, name, active);
        element.fillsWindow = true;
        Picture(element, UiArt.Backdrop, takesPointer: takesPointer);
        return element;
    }

    public static Image Picture(RectTransform element, Sprite sprite, Color? tint = null, bool takesPointer = false)
    {
        var image = element.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = tint ?? Color.White;
        image.raycastTarget = takesPointer;
        return image;
    }

    public static Image Fill(RectTransform element, Color color, float cornerRadius = 0f, bool takesPointer = true)
    {
        var image = element.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.raycastTarget = takesPointer;
        return image;
    }

    /// <summary>
    /// A dimming layer that takes the pointer. Its image alpha runs 0..1 and the dim paints that share of
    /// <paramref name="depth"/>, so fading it "to 1" never blacks the screen out. It starts clear.
    /// </summary>
    public static Image Dim(RectTransform element, float depth)
    {
        // A dim covers the whole window, beside the column too.
        element.fillsWindow = true;
        var image = element.gameObject.AddComponent<Image>();
        image.picture = (p, r, tint) => p.FillRect(r, Palette.Shadow.WithAlpha(depth * tint.a));
        image.color = Color.White.WithAlpha(0f);
        return image;
    }

    /// <summary>
    /// A popup: a dim over the whole screen and a card in its middle, hidden until opened. The card is the
    /// part that scales in; its contents are the caller's.
    /// </summary>
    public static T Popup<T>(RectTransform area, string name, Vector2 size) where T : PopupBase, new()
    {
        var view = Stretch(area, name, active: false);
        var group = view.gameObject.AddComponent<CanvasGroup>();
        Dim(view, 0.6f).color = Color.White;
        var card = Place(view, "Card", Centre, Vector2.Zero, size);
        Picture(card, UiArt.Card, takesPointer: true);
        var popup = view.gameObject.AddComponent<T>();
        popup.parent = view.gameObject;
        popup.canvasGroup = group;
        popup.popup = card;
        return popup;
    }

    public static Label Text(RectTransform element, string text, float size, Color color, FontWeight weight = FontWeight.SemiBold,
        HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = element.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.fontWeight = weight;
        label.horizontalAlign = align;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label in an element of its own, covering the parent.</summary>
    public static Label Caption(Transform parent, string text, float size, Color color, FontWeight weight = FontWeight.SemiBold) =>
        Text(Stretch(parent, "Text"), text, size, color, weight);

    /// <summary>
    /// A raised button with the press feedback of <see cref="ButtonBase"/>. The face is its first child, so
    /// the face shrinks while the hit area stays put.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite face, Color tint, Action onClick)
    {
        var element = Place(parent, name, anchor, position, size);
        element.gameObject.AddComponent<Image>().color = Color.Clear;
        var button = element.gameObject.AddComponent<Button>();
        button.pressFeedback = false;
        button.onClick.AddListener(onClick);
        var faceElement = Stretch(element, "Face");
        Picture(faceElement, face, tint);
        var feedback = element.gameObject.AddComponent<ButtonBase>();
        feedback.isOtherTarget = true;
        return button;
    }

    /// <summary>A bar that shows progress and takes no input: a dark track with a coloured fill.</summary>
    public static Slider ProgressBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor)
    {
        var track = Place(parent, name, anchor, position, size);
        Fill(track, Palette.Shadow.WithAlpha(0.45f), size.Y / 2f, takesPointer: false);
        var fill = Stretch(track, "Fill");
        Fill(fill, fillColor, size.Y / 2f, takesPointer: false);
        var bar = track.gameObject.AddComponent<Slider>();
        bar.fillRect = fill;
        bar.interactable = false;
        return bar;
    }

    /// <summary>A wide button with a label on its face.</summary>
    public static Button TextButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color tint, string text, float textSize, Action onClick)
    {
        var button = Button(parent, name, anchor, position, size, UiArt.ButtonFace, tint, onClick);
        var face = (RectTransform)button.transform.GetChild(0);
        var label = Text(Place(face, "Text", Centre, new Vector2(0, size.Y * 0.05f), new Vector2(size.X - 40f, textSize * 1.2f)), text, textSize, Palette.Cream, FontWeight.Bold);
        label.wrap = false;
        return button;
    }

    /// <summary>A round button with an icon on its face.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color tint, Sprite icon, Action onClick)
    {
        var button = Button(parent, name, anchor, position, new Vector2(diameter), UiArt.RoundButton, tint, onClick);
        var face = (RectTransform)button.transform.GetChild(0);
        Picture(Place(face, "Icon", Centre, Vector2.Zero, new Vector2(diameter * 0.55f)), icon, Palette.Cream);
        return button;
    }

    /// <summary>A dimmed full-screen popup with a card at its centre; hidden, and clear until its opening fades it in.</summary>
    public static (RectTransform view, CanvasGroup group, RectTransform card) Popup(RectTransform root, string name, Vector2 size)
    {
        var view = Stretch(root, name, active: false);
        var group = view.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        Dim(view, 0.6f).color = Color.White;
        var card = Place(view, "Card", Centre, Vector2.Zero, size);
        Picture(card, UiArt.Card, takesPointer: true);
        return (view, group, card);
    }
}
