/*
 * Checks the table designs, their pictures and the layouts played on them. Record paints a table
 * at a fixed scale into a RecordingPainter, and the tests read its commands or reduce them to a
 * Digest to compare whole tables. The cache key tests fix which part of a design belongs to the
 * base picture and which to the frame. The peg tests measure in board units against BoardGeometry,
 * and the layout test loads the real level data to see that no puck starts on a peg.
 */
using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Board;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Art;

public class TableArtTests
{
    /// <summary>About the scale of a board in a portrait window, so cached pictures get real pixel sizes.</summary>
    const float PixelsPerUnit = 60f;

    public static TheoryData<int> TableIds()
    {
        var ids = new TheoryData<int>();
        for (int i = 0; i < TableCatalog.Count; i++) ids.Add(i);
        return ids;
    }

    public static TheoryData<int> ObstacleTableIds()
    {
        // Tables without obstacles are skipped, which is what lets the peg test read obstacles
        // without a null check.
        var ids = new TheoryData<int>();
        foreach (var table in TableCatalog.All.Where(t => t.obstacles is not null)) ids.Add(table.id);
        return ids;
    }

    /// <summary>
    /// Kept pictures take their pixel size from the scale pushed here. It is popped again so that
    /// the stream's pushes and pops can be counted as pairs.
    /// </summary>
    static RecordingPainter Record(Action<IPainter> paint)
    {
        var painter = new RecordingPainter();
        painter.PushTransform(Matrix3x2.CreateScale(PixelsPerUnit));
        paint(painter);
        painter.PopTransform();
        return painter;
    }

    /// <summary>A digest of everything a stream paints, so two streams can be told apart.</summary>
    static int Digest(RecordingPainter painter)
    {
        // The cache key text is left out, so two tables that paint alike get equal digests even if
        // their keys differ. HashCode is seeded afresh in each process, so digests can be compared
        // only within one run.
        var hash = new HashCode();
        foreach (var c in painter.commands)
        {
            hash.Add(c.op);
            hash.Add(c.color);
            hash.Add(c.center);
            hash.Add(c.radius);
            hash.Add(c.rect);
            hash.Add(c.pointCount);
        }
        return hash.ToHashCode();
    }

    [Fact]
    public void The_catalog_has_six_named_tables_each_at_its_own_id()
    {
        Assert.True(TableCatalog.Count >= 6);
        // Layouts are checked against this count, so a table added to the catalogue must be added there too.
        Assert.Equal(BoardGeometry.TableCount, TableCatalog.Count);
        for (int i = 0; i < TableCatalog.Count; i++)
        {
            // Ids must run from 0 without gaps, since a table is looked up by its id and the loop
            // expects that id back.
            Assert.Equal(i, TableCatalog.Get(i).id);
            Assert.False(string.IsNullOrWhiteSpace(TableCatalog.Get(i).name));
        }
        Assert.Equal(TableCatalog.Count, TableCatalog.All.Select(t => t.name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(TableIds))]
    public void Every_table_paints_its_base_frame_and_pegs_with_balanced_stacks(int id)
    {
        var table = TableCatalog.Get(id);

        var painter = Record(p => TableArt.Paint(p, table));

        // The key is rebuilt from the width that was recorded, so a match proves the picture was
        // stored under the size it was painted for.
        Assert.Contains(painter.commands, c => c.op == PaintOp.Cached && c.text == TableArt.BaseKey(table, (int)c.pixelWidth));
        Assert.Contains(painter.commands, c => c.op == PaintOp.Cached && c.text == TableArt.FrameKey(table, (int)c.pixelWidth));
        // A push without its pop would leave a transform or clip in force for whatever is painted
        // next.
        Assert.Equal(painter.commands.Count(c => c.op == PaintOp.PushTransform), painter.commands.Count(c => c.op == PaintOp.PopTransform));
        Assert.Equal(painter.commands.Count(c => c.op == PaintOp.PushClip), painter.commands.Count(c => c.op == PaintOp.PopClip));
        Assert.All(painter.commands, c => Assert.False(float.IsNaN(c.center.X) || float.IsNaN(c.radius) || float.IsNaN(c.color.a)));
    }

    [Fact]
    public void No_two_tables_paint_the_same_picture()
    {
        // Each table is recorded with its own painter, so a digest depends on that table only.
        var digests = TableCatalog.All.Select(t => Digest(Record(p => TableArt.Paint(p, t)))).ToList();

        Assert.Equal(digests.Count, digests.Distinct().Count());
    }

    [Fact]
    public void Base_pictures_are_sized_to_the_screen_they_land_on()
    {
        var table = TableCatalog.Get(0);

        // The extra scale of 0.25 brings the 60 pixels per unit down to 15, which must yield a
        // smaller picture under another key.
        var small = Record(p => { p.PushTransform(Matrix3x2.CreateScale(0.25f)); TableArt.PaintBase(p, table); p.PopTransform(); });
        var large = Record(p => TableArt.PaintBase(p, table));

        var smallPicture = small.commands.Single(c => c.op == PaintOp.Cached);
        var largePicture = large.commands.Single(c => c.op == PaintOp.Cached);
        // A base 15 units wide at 60 pixels per unit needs 900 pixels, and up to 16 more are
        // accepted.
        Assert.InRange(largePicture.pixelWidth, 15 * PixelsPerUnit, 15 * PixelsPerUnit + 16);
        Assert.True(smallPicture.pixelWidth < largePicture.pixelWidth);
        Assert.NotEqual(smallPicture.text, largePicture.text);
    }

    [Fact]
    public void Cache_keys_follow_the_part_of_the_design_they_picture()
    {
        // Each copy changes a single part of the design, so a key that changes, or fails to,
        // points at that part.
        var table = TableCatalog.Get(0);
        var regrained = table with { surface = table.surface with { grainSeed = table.surface.grainSeed + 1 } };
        var recoloured = table with { surface = table.surface with { accent = Color.White } };
        var felted = table with { pocket = table.pocket with { net = !table.pocket.net } };
        var wider = table with { frame = table.frame with { width = table.frame.width + 0.1f } };

        Assert.Equal(TableArt.BaseKey(table, 900), TableArt.BaseKey(table with { name = "Renamed" }, 900));
        Assert.NotEqual(TableArt.BaseKey(table, 900), TableArt.BaseKey(regrained, 900));
        Assert.NotEqual(TableArt.BaseKey(table, 900), TableArt.BaseKey(recoloured, 900));
        Assert.NotEqual(TableArt.BaseKey(table, 900), TableArt.BaseKey(felted, 900));
        // The frame's width is not in the base key, so tables differing only there can share a
        // base picture. The grain is likewise absent from the frame key below.
        Assert.Equal(TableArt.BaseKey(table, 900), TableArt.BaseKey(wider, 900));
        Assert.NotEqual(TableArt.FrameKey(table, 900), TableArt.FrameKey(wider, 900));
        Assert.Equal(TableArt.FrameKey(table, 900), TableArt.FrameKey(regrained, 900));
    }

    [Fact]
    public void Every_table_of_the_catalog_has_its_own_picture_keys()
    {
        Assert.Equal(TableCatalog.Count, TableCatalog.All.Select(t => TableArt.BaseKey(t, 900)).Distinct().Count());
        Assert.Equal(TableCatalog.Count, TableCatalog.All.Select(t => TableArt.FrameKey(t, 900)).Distinct().Count());
    }

    [Fact]
    public void At_least_two_tables_carry_pegs()
    {
        // The pattern rejects a null obstacle set as well as one with an empty list of positions.
        Assert.True(TableCatalog.All.Count(t => t.obstacles is { positions.Count: > 0 }) >= 2);
    }

    [Theory]
    [MemberData(nameof(ObstacleTableIds))]
    public void Pegs_stand_inside_the_field_clear_of_baselines_pockets_and_the_rack(int id)
    {
        var obstacles = TableCatalog.Get(id).obstacles!;
        Assert.InRange(obstacles.radius, 0.1f, BoardGeometry.PuckRadius);
        foreach (var peg in obstacles.positions)
        {
            float r = obstacles.radius;
            // The board lies in the X and Z plane, so a peg has no height of its own.
            Assert.Equal(0f, peg.Y);
            // The centre must stay a full peg radius from the field's edge for the whole peg to be
            // inside.
            Assert.InRange(MathF.Abs(peg.X), 0, BoardGeometry.FieldHalf - r);
            Assert.InRange(MathF.Abs(peg.Z), 0, BoardGeometry.FieldHalf - r);
            for (int side = 0; side < 4; side++)
                Assert.True(DistanceToBaselineBand(peg, side) > r, $"peg {peg} lies on baseline {side}");
            for (int pocket = 0; pocket < 4; pocket++)
            {
                // A puck must still fit between a peg and the pocket it guards.
                float room = Vector3.Distance(peg, BoardGeometry.PocketPosition(pocket)) - BoardGeometry.PocketRimRadius - r;
                Assert.True(room > 2 * BoardGeometry.PuckRadius, $"peg {peg} crowds pocket {pocket}");
            }
            // Taking the radius off the centre's distance gives the peg's point nearest the
            // middle, which must lie beyond the rack circle.
            Assert.True(new Vector2(peg.X, peg.Z).Length() - r > CentreArt.OuterRadius, $"peg {peg} is inside the rack circle");
        }
    }

    [Fact]
    public void Every_shipped_layout_names_a_table_and_none_racks_a_puck_on_a_peg()
    {
        var loader = new LevelLoader(new ContentLoader());
        var layouts = loader.LoadLevelData(LEVEL_TYPE.CLASSIC).Concat(loader.LoadLevelData(LEVEL_TYPE.DISCPOOL)).ToList();
        Assert.NotEmpty(layouts);
        foreach (var layout in layouts)
        {
            // Get throws for an id outside the catalog, so this call is also the check that the
            // layout names an existing table.
            var table = TableCatalog.Get(layout.table_id);
            if (table.obstacles is not { } obstacles) continue;
            // Distances are taken in X and Z only. Two discs overlap when their centres are closer
            // than the sum of their radii.
            foreach (var color in LevelObject.PuckColors)
                foreach (var puck in layout.PositionsOf(color))
                    foreach (var peg in obstacles.positions)
                        Assert.True(Vector2.Distance(new(puck.X, puck.Z), new(peg.X, peg.Z)) > BoardGeometry.PuckRadius + obstacles.radius,
                            $"layout {layout.level_id} puts a puck on table {table.id}'s peg at {peg}");
        }
    }

    /// <summary>
    /// The ids run from 0 to 5, so these are the nearest ones outside on either side. A seventh
    /// table would make 6 valid and this row would have to move up.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void An_unknown_table_id_is_refused_by_name(int id)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TableCatalog.Get(id));
        Assert.Equal("id", error.ParamName);
    }

    /// <summary>How far a point is from the strip a striker covers on one baseline, end circles included.</summary>
    static float DistanceToBaselineBand(Vector3 point, int side)
    {
        var normal = BoardGeometry.SideNormal(side);
        // This is the normal turned by a quarter in the board's plane: (0, 0, 1) gives (-1, 0, 0).
        // Its sign does not matter, as only the absolute value is used below.
        var along = new Vector3(-normal.Z, 0, normal.X);
        // Zero on the baseline itself, and signed towards either side of it.
        float perpendicular = Vector3.Dot(point, normal) - BoardGeometry.BaselineDistance;
        // Negative while the point is alongside the baseline, positive once it is past either end.
        float lengthwise = MathF.Abs(Vector3.Dot(point, along)) - BoardGeometry.BaselineHalfLength;
        // The clamp to zero makes a point inside the band measure 0. Outside, the two excesses
        // combine as a right triangle: 0.3 across and 0.4 along give 0.5. The rounded ends are
        // measured as a box around them, so the result is never more than the true distance.
        float dx = MathF.Max(0, MathF.Abs(perpendicular) - BoardGeometry.StrikerRadius);
        float dy = MathF.Max(0, lengthwise - BoardGeometry.StrikerRadius);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
