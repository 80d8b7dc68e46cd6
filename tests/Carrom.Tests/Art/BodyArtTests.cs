/*
 * Checks the pictures of pucks, strikers, power circles, pocket flashes and shadows without
 * comparing pixels. Record hands a paint call a RecordingPainter, and the tests then read the list
 * of commands it collected: kinds, colours, centres and cache keys. Other tests work on the
 * catalogs and cache keys alone, because two designs sharing a key would also share one kept
 * picture. The gallery test paints through its own painter and clears the engine's process-wide
 * state around itself.
 */
using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Art;

public class BodyArtTests
{
    /// <summary>
    /// The scale stays pushed, so each stream returned here starts with a PushTransform that the
    /// painting did not issue. At 60 pixels per unit a puck 0.8 wide covers 48 pixels.
    /// </summary>
    static RecordingPainter Record(Action<IPainter> paint)
    {
        var painter = new RecordingPainter();
        painter.PushTransform(Matrix3x2.CreateScale(60f));
        paint(painter);
        return painter;
    }

    public static TheoryData<Ball_Color> PuckColors()
    {
        var colors = new TheoryData<Ball_Color>();
        // HITTER is left out and the rest is read from the enum, so a colour added later is tested
        // without a change here.
        foreach (var c in Enum.GetValues<Ball_Color>().Where(c => c != Ball_Color.HITTER)) colors.Add(c);
        return colors;
    }

    [Theory]
    [MemberData(nameof(PuckColors))]
    public void Every_puck_colour_paints_in_every_set_inside_its_disc(Ball_Color color)
    {
        foreach (var set in PuckSetCatalog.All)
        {
            var painter = Record(p => PuckArt.Paint(p, color, set));

            // Single also fails when a puck is painted through no kept picture or through more
            // than one.
            var picture = painter.commands.Single(c => c.op == PaintOp.Cached);
            Assert.Equal(new Rect(-0.4f, -0.4f, 0.8f, 0.8f), picture.rect);
            // A circle's farthest point lies at its centre's distance plus its radius, so a
            // highlight 0.1 off centre may have a radius of at most 0.3. The 1e-4 absorbs float
            // rounding.
            Assert.All(painter.commands.Where(c => c.op is PaintOp.FillCircle or PaintOp.RadialGradient),
                c => Assert.True(c.center.Length() + c.radius <= 0.4f + 1e-4f, $"{c.op} spills past the puck"));
        }
    }

    [Fact]
    public void The_three_pieces_of_a_set_look_different_and_sets_differ_from_each_other()
    {
        foreach (var set in PuckSetCatalog.All)
            Assert.Equal(3, new[] { set.white, set.black, set.red }.Distinct().Count());
        // The keys of all sets go into one list, three per set, so a clash inside a set and a
        // clash between sets both fail.
        var keys = PuckSetCatalog.All.SelectMany(s => new[] { s.white, s.black, s.red }).Select(l => PuckArt.CacheKey(l, 48)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Theory]
    [InlineData(Ball_Color.SOLID_RED, Ball_Color.RED)]
    [InlineData(Ball_Color.SOLID_YELLOW, Ball_Color.YELLOW)]
    public void Solid_pieces_are_plain_discs_of_their_colour(Ball_Color solid, Ball_Color ringed)
    {
        var set = PuckSetCatalog.Get(0);

        var look = PuckArt.LookOf(solid, set);

        Assert.Equal(PuckPattern.Solid, look.pattern);
        Assert.Equal(PuckArt.LookOf(ringed, set).face, look.face);
        // The two faces have the same colour, so the key must also tell the pattern apart, or one
        // picture would serve both pieces.
        Assert.NotEqual(PuckArt.CacheKey(PuckArt.LookOf(ringed, set), 48), PuckArt.CacheKey(look, 48));
    }

    [Fact]
    public void Striker_pictures_are_keyed_by_their_design()
    {
        var keys = StrikerCatalog.All.Select(d => StrikerArt.CacheKey(d, 64)).ToList();
        // The copy keeps its id and changes only the inlay, which shows that the key follows the
        // design's values and not just its id.
        var recoloured = StrikerCatalog.Get(0) with { inlay = Color.White };

        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.NotEqual(StrikerArt.CacheKey(StrikerCatalog.Get(0), 64), StrikerArt.CacheKey(recoloured, 64));
    }

    [Fact]
    public void Shop_catalogs_hold_each_item_at_its_own_id()
    {
        // An item's id must equal its index, so inserting or reordering entries in the middle of a
        // catalog fails here.
        Assert.All(Enumerable.Range(0, PuckSetCatalog.Count), i => Assert.Equal(i, PuckSetCatalog.Get(i).id));
        Assert.All(Enumerable.Range(0, StrikerCatalog.Count), i => Assert.Equal(i, StrikerCatalog.Get(i).id));
        Assert.All(Enumerable.Range(0, PowerCircleCatalog.Count), i => Assert.Equal(i, PowerCircleCatalog.Get(i).id));
    }

    [Fact]
    public void An_invalid_power_circle_is_tinted_apart_from_a_valid_one()
    {
        var design = PowerCircleCatalog.Get(0);

        var valid = Record(p => PowerCircleArt.Paint(p, design, PowerCircleLook.Idle, 1f, PowerCircleArt.ValidTint, 0f));
        var invalid = Record(p => PowerCircleArt.Paint(p, design, PowerCircleLook.Idle, 1f, PowerCircleArt.InvalidTint, 0f));

        // The last ring is the one painted on top. ValidTint must leave the design's colour as it
        // is, while InvalidTint must lift red more than 0.3 above green.
        var ring = valid.commands.Last(c => c.op == PaintOp.FillRing).color;
        var warning = invalid.commands.Last(c => c.op == PaintOp.FillRing).color;
        Assert.Equal(design.color, ring);
        Assert.True(warning.r > warning.g + 0.3f, "the invalid ring reads red");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    public void The_white_pocket_flash_fades_out_by_its_end(float progress, bool visible)
    {
        var painter = Record(p => WhitePocketArt.Paint(p, 0.62f, progress));

        // Record's own PushTransform is skipped, as it shows nothing. A progress of 1.5 stands for
        // a caller that runs past the end, which must still leave nothing visible.
        Assert.Equal(visible, painter.commands.Any(c => c.op != PaintOp.PushTransform && c.color.a > 0));
    }

    [Fact]
    public void Shadows_fall_away_from_the_top_left_light()
    {
        var painter = Record(p => ShadowArt.PaintDrop(p, 0.4f, 0.4f));

        Assert.All(painter.commands.Where(c => c.op == PaintOp.RadialGradient), c => Assert.True(c.center.X > 0 && c.center.Y > 0));
    }

    [Fact]
    public void The_gallery_paints_every_table_and_body()
    {
        // The engine's state is process-wide, so it is cleared before painting and again at the
        // end for the tests that follow.
        Carrom.Platform.Scenes.Engine.Reset();
        var painter = new RecordingPainter();

        BoardGallery.Paint(painter, new Rect(0, 0, 1200, 1400));

        var pictures = painter.commands.Where(c => c.op == PaintOp.Cached).Select(c => c.text!).ToList();
        Assert.Equal(TableCatalog.Count, pictures.Count(k => k.StartsWith("table-base/")));
        Assert.Equal(TableCatalog.Count, pictures.Count(k => k.StartsWith("table-frame/")));
        Assert.Contains(pictures, k => k.StartsWith("striker/"));
        Assert.Contains(pictures, k => k.StartsWith("puck/"));
        Carrom.Platform.Scenes.Engine.Reset();
    }
}
