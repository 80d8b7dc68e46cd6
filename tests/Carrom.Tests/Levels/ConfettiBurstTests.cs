/*
 * Checks that confetti stays within its area's width, for a few fixed seeds. The area must be laid
 * out by a paint before it is hidden and shown again, so the burst starts with a known width; the
 * pieces are measured after some seconds of falling.
 */
using System.Numerics;
using Carrom.Game.Levels;
using Carrom.Platform.Rendering;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Tests.Support;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Tests.Levels;

public sealed class ConfettiBurstTests : EngineTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_piece_falls_within_the_width_of_its_area(int seed)
    {
        Rng.Seed(seed);
        var area = Place(Canvas("GameOver", 0).transform, "fx_won", Centre, Vector2.Zero, new Vector2(1080, 1920));
        area.gameObject.AddComponent<ConfettiBurst>();
        // Laid out by a painted frame, then shown again as a won match shows it.
        Carrom.Platform.UI.Canvas.PaintAll(new RecordingPainter());
        area.gameObject.SetActive(false);
        area.gameObject.SetActive(true);

        host.Seconds(3.5f);

        var width = area.rect.width;
        var pieces = new List<RectTransform>();
        area.gameObject.GetComponentsInChildren(pieces, true);
        // The search also returns the area itself, which is no piece; its true argument includes
        // pieces that are inactive by now.
        pieces.Remove(area);
        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece => Assert.InRange(piece.anchoredPosition.X, 0f, width));
    }
}
