/*
 * Checks what the UI paints by inspecting recorded drawing commands, and not pixels. Tests build
 * panels with Panel, call Paint and then query Commands by kind for order, colour, clip, opacity
 * or shape. Commands reflects the latest Paint, so a test can change a setting and paint again to
 * compare. The last test looks at tween shortcuts instead and reads the targets' properties after
 * letting the host run.
 */
using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using UiScreen = Carrom.Platform.UI.Screen;

namespace Carrom.Tests.UI;

public sealed class PaintTests : UiTest
{
    static Image Panel(RectTransform parent, string name, Color colour, float left = 0, float top = 0, float size = 100)
    {
        var image = Add<Image>(Box(parent, left, top, size, size, name));
        image.color = colour;
        return image;
    }

    [Fact]
    public void Canvases_and_siblings_paint_back_to_front()
    {
        var front = NewCanvas(sortingOrder: 2);
        var back = NewCanvas(sortingOrder: 1);
        Panel(front.rectTransform, "front", new Color(1, 0, 0));
        var first = Panel(back.rectTransform, "first", new Color(0, 1, 0));
        Panel(back.rectTransform, "second", new Color(0, 0, 1));
        // Moves the green panel after the blue one, so the back canvas paints blue, then green.
        // The front canvas was created first but paints last because of its higher order.
        first.rectTransform.SetAsLastSibling();

        Paint();

        Assert.Equal([new Color(0, 0, 1), new Color(0, 1, 0), new Color(1, 0, 0)], Commands(PaintOp.FillRect).Select(c => c.color));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_zero_paints_nothing()
    {
        var canvas = NewCanvas();
        var outer = Box(canvas.transform, 0, 0, 500, 500, "outer");
        Add<CanvasGroup>(outer).alpha = 0.5f;
        var inner = Box(outer, 0, 0, 500, 500, "inner");
        var innerGroup = Add<CanvasGroup>(inner);
        innerGroup.alpha = 0.5f;
        Panel(inner, "dot", Color.White);

        Paint();
        // The two groups give 0.5 × 0.5 = 0.25, reported as the command's opacity and kept apart
        // from its colour.
        Assert.Equal(0.25f, Commands(PaintOp.FillRect).Single().opacity, 5);

        innerGroup.FadeTo(0f, 0.2f);
        // Runs past the 0.2 second fade, so alpha has reached 0 and the panel must issue no
        // command at all, not one with zero opacity.
        host.Seconds(0.3f);
        Paint();
        Assert.Empty(Commands(PaintOp.FillRect));
    }

    [Fact]
    public void A_mask_clips_its_children_and_can_hide_its_own_graphic()
    {
        var canvas = NewCanvas();
        var viewport = Panel(canvas.rectTransform, "viewport", Color.Black, 100, 100, 200);
        var mask = Add<Mask>(viewport.rectTransform);
        Panel(viewport.rectTransform, "row", Color.White, 0, 150, 200);

        Paint();
        var row = Commands(PaintOp.FillRect).Last();
        // The row sits at y 250 to 450 on the canvas, but its clip is the mask's own rectangle,
        // which ends at 300.
        Assert.Equal(new Rect(100, 100, 200, 200), row.clip);
        Assert.Equal(2, Commands(PaintOp.FillRect).Count());

        mask.showMaskGraphic = false;
        Paint();
        // The viewport's own fill is gone and the child's remains.
        Assert.Single(Commands(PaintOp.FillRect));
    }

    [Fact]
    public void A_canvas_on_a_wide_window_paints_scaled_in_its_column_and_may_use_the_width_beside_it()
    {
        UiScreen.SetSize(1920, 1080);
        var canvas = NewCanvas();
        // Starts 500 units left of the canvas edge, to show that content there is still painted
        // and not cut off.
        Panel(canvas.rectTransform, "wide", Color.White, -500, 0, 100);

        Paint();

        var drawn = Commands(PaintOp.FillRect).Single();
        Assert.Equal(0f, drawn.clip!.Value.x, 2);
        // The clip is the full 1920 × 1080 window and not the 607.5-wide column that the canvas
        // occupies.
        Assert.Equal(1920f, drawn.clip!.Value.width, 2);
        Assert.Equal(1080f, drawn.clip!.Value.height, 2);
        // The scale is 1080 / 1920 = 0.5625 and the side margin (1920 - 607.5) / 2 = 656.25, so
        // the panel's left edge lands at 656.25 - 281.25 = 375. The recorded rectangle is in
        // canvas units and the transform takes it to window pixels.
        Assert.Equal(new Vector2(656.25f + -500 * 0.5625f, 0), Vector2.Transform(drawn.rect.position, drawn.transform));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0, 0, 50, 200)]
    [InlineData(FillMethod.Vertical, 0.25f, 0, 150, 200, 50)] // fills from the bottom
    public void Linear_fill_clips_the_picture_to_the_share_shown(FillMethod method, float amount, float x, float y, float w, float h)
    {
        var canvas = NewCanvas();
        var image = Panel(canvas.rectTransform, "bar", Color.White, 0, 0, 200);
        (image.fillMethod, image.fillAmount) = (method, amount);

        Paint();

        // A quarter of 200 is 50. The vertical case keeps the lowest 50 units, so its clip starts
        // at y = 150.
        Assert.Equal(new Rect(x, y, w, h), Commands(PaintOp.FillRect).Single().clip);
    }

    [Fact]
    public void Radial_fill_is_a_clockwise_wedge_from_the_top()
    {
        var canvas = NewCanvas();
        var image = Panel(canvas.rectTransform, "timer", Color.White, 0, 0, 200);
        (image.fillMethod, image.fillAmount) = (FillMethod.Radial, 0.75f);

        Paint();

        var pie = Commands(PaintOp.FillPie).Single();
        // The wedge starts at -90 degrees, which is straight up, and sweeps 0.75 × 360 = 270.
        Assert.Equal((new Vector2(100, 100), 100f, -90f, 270f), (pie.center, pie.radius, pie.startAngle, pie.sweepAngle));
    }

    [Fact]
    public void Sprites_are_drawn_by_the_registered_art()
    {
        var canvas = NewCanvas();
        var image = Panel(canvas.rectTransform, "coin", new Color(1, 0.8f, 0), 10, 20, 64);
        image.sprite = new Sprite("coin");
        // Registered after the sprite is assigned, so the name has to be looked up when painting.
        // The drawing function gets the image's rectangle and colour.
        ArtRegistry.Register("coin", (p, rect, tint) => p.FillCircle(rect.center, rect.width / 2, tint));

        Paint();

        var circle = Commands(PaintOp.FillCircle).Single();
        // The image covers (10, 20) to (74, 84), so its centre is (42, 52) and half its width is
        // 32.
        Assert.Equal((new Vector2(42, 52), 32f, image.color), (circle.center, circle.radius, circle.color));
    }

    [Fact]
    public void Tween_shortcuts_move_scale_and_colour_their_targets()
    {
        var canvas = NewCanvas();
        var image = Panel(canvas.rectTransform, "toast", Color.White);
        var toast = image.rectTransform;

        toast.MoveAnchoredY(200f, 0.2f);
        toast.ScaleTo(0.5f, 0.2f);
        image.ColorTo(new Color(1, 0, 0), 0.2f);
        // A little longer than the 0.2 second tweens, so all three have reached their end values.
        host.Seconds(0.25f);
        Assert.Equal(200f, toast.anchoredPosition.Y, 3);
        Assert.Equal(0.5f, toast.localScale.X, 3);
        Assert.Equal(new Color(1, 0, 0), image.color);

        toast.MoveAnchoredY(0f, 1f);
        host.Seconds(0.1f);
        // Killing by the transform finds the move because the shortcut uses it as the tween's
        // target. The position stays where it was, partway to 0, and another second of frames must
        // not change it.
        TweenManager.Kill(toast);
        var stopped = toast.anchoredPosition.Y;
        host.Seconds(1f);
        Assert.Equal(stopped, toast.anchoredPosition.Y);
    }
}
