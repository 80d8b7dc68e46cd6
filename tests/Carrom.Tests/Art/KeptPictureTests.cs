/*
 * Checks how KeptPicture splits its work between a picture painted once and the way it is shown.
 * Two records are compared: _painter holds the commands KeptPicture issues, and _drawn holds the
 * rectangle and tint its callback was given.
 */
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Tests.Art;

public class KeptPictureTests
{
    readonly RecordingPainter _painter = new();
    readonly List<(Rect rect, Color tint)> _drawn = new();
    readonly KeptPicture _picture;

    /// <summary>
    /// The callback paints nothing itself, so the commands recorded come from KeptPicture alone.
    /// </summary>
    public KeptPictureTests() => _picture = new KeptPicture("sign", (_, rect, tint) => _drawn.Add((rect, tint)), margin: 0.1f);

    string[] Keys() => _painter.commands.Where(c => c.op == PaintOp.Cached).Select(c => c.text!).ToArray();

    [Fact]
    public void It_is_painted_at_full_strength_into_a_picture_shown_at_the_tints_alpha()
    {
        _picture.Draw(_painter, new Rect(0, 0, 200, 100), Color.White.WithAlpha(0.5f));

        // The margin of 0.1 is taken from the height of 100, giving 10 on each edge, so 200 by 100
        // grows to 220 by 120.
        var cached = _painter.commands.Single(c => c.op == PaintOp.Cached);
        Assert.Equal(0.5f, cached.opacity);
        // The picture reaches past the rectangle by the margin, so shadows are kept whole.
        Assert.Equal(new Rect(-10, -10, 220, 120), cached.rect);
        Assert.Equal((new Rect(0, 0, 200, 100), Color.White), _drawn.Single());
    }

    [Fact]
    public void The_same_size_shares_a_picture_and_a_new_size_makes_another()
    {
        _picture.Draw(_painter, new Rect(0, 0, 200, 100), Color.White);
        // Only the position differs here, and it must not enter the key.
        _picture.Draw(_painter, new Rect(50, 50, 200, 100), Color.White);
        _picture.Draw(_painter, new Rect(0, 0, 400, 100), Color.White);

        var keys = Keys();
        Assert.Equal(keys[0], keys[1]);
        Assert.NotEqual(keys[0], keys[2]);
    }

    [Fact]
    public void A_fully_faded_picture_paints_nothing()
    {
        _picture.Draw(_painter, new Rect(0, 0, 200, 100), Color.White.WithAlpha(0f));
        Assert.Empty(_painter.commands);
    }
}
