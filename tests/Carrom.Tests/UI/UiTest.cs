using System.Numerics;
using Carrom.Platform.Input;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Support;

namespace Carrom.Tests.UI;

/// <summary>A fresh engine with a portrait window, an event system and a scripted pointer.</summary>
public abstract class UiTest : EngineTest
{
    protected readonly InputScript script;
    protected readonly EventSystem events;
    protected readonly RecordingPainter painter = new();

    protected UiTest()
    {
        script = new InputScript();
        events = new SceneObject("events").AddComponent<EventSystem>();
    }

    public override void Dispose()
    {
        script.Dispose();
        base.Dispose();
    }

    protected static Canvas NewCanvas(int sortingOrder = 0)
    {
        var canvas = new SceneObject("canvas", transform: new RectTransform()).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element placed by a rectangle measured from its parent's top-left corner, in canvas units.</summary>
    protected static RectTransform Box(Transform parent, float left, float top, float width, float height, string name = "box")
    {
        var element = new RectTransform();
        _ = new SceneObject(name, parent, transform: element);
        element.PlaceFromTopLeft(left, top, width, height);
        return element;
    }

    protected static T Add<T>(RectTransform element) where T : Carrom.Platform.Scenes.Component, new() =>
        element.gameObject.AddComponent<T>();

    protected static Button NewButton(Transform parent, float left, float top, float width, float height, string name = "button")
    {
        var element = Box(parent, left, top, width, height, name);
        Add<Image>(element);
        return Add<Button>(element);
    }

    /// <summary>Counts the button's clicks from now on; read the count through the returned function.</summary>
    protected static Func<int> CountClicks(Button button)
    {
        var count = 0;
        button.onClick.AddListener(() => count++);
        return () => count;
    }

    /// <summary>Window point of a canvas point for the default portrait window (one pixel per unit).</summary>
    protected static Vector2 At(float x, float y) => new(x, y);

    protected void Click(Vector2 at) => script.Click(at).Wait().Play(host);

    protected void Paint()
    {
        painter.Clear();
        Canvas.PaintAll(painter);
    }

    protected IEnumerable<PaintCommand> Commands(PaintOp op) => painter.commands.Where(c => c.op == op);
}
