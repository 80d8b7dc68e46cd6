/*
 * Lays out the board art as a contact sheet: tables in a grid above, then rows of pucks, strikers,
 * power circles and effects. The row builders return items that pair a world span with a paint
 * callback, and Row runs those callbacks while painting. Both Row and Tables go through InPlane,
 * which moves the origin to the cell's centre and scales world units to fit. Particle effects are
 * the exception to painting afresh: Burst simulates them once, keeps their emitters in a static
 * dictionary and redraws that frozen moment on later paints.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Particles;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Art.Board;

/// <summary>Every board picture on one sheet, for looking them over side by side.</summary>
public static class BoardGallery
{
    static readonly Color Sheet = Color.FromHex("#15191F");
    static readonly Color Label = Color.FromHex("#EDE3D0");
    static readonly Color Band = Color.FromHex("#C9B28A");

    public static void Paint(IPainter p, Rect area)
    {
        p.FillRect(area, Sheet);
        // Tables take 60% of the height and the four rows share the rest, 10% each: an area 1000
        // high gives 600 and four times 100.
        float tablesHeight = area.height * 0.6f;
        Tables(p, new Rect(area.x, area.y, area.width, tablesHeight));
        float row = (area.height - tablesHeight) / 4f;
        float y = area.y + tablesHeight;
        Row(p, new Rect(area.x, y, area.width, row), Pucks());
        Row(p, new Rect(area.x, y + row, area.width, row), Strikers());
        Row(p, new Rect(area.x, y + 2 * row, area.width, row), PowerCircles());
        Row(p, new Rect(area.x, y + 3 * row, area.width, row), Effects());
    }

    /// <summary>One picture of the sheet: what it paints at the origin and how many world units it spans.</summary>
    readonly record struct Item(float span, Action<IPainter> paint);

    static void Row(IPainter p, Rect area, IReadOnlyList<Item> items)
    {
        var band = area.Inset(6);
        p.FillRoundedRect(band, 10, Band);
        float cell = band.width / items.Count;
        for (int i = 0; i < items.Count; i++)
        {
            var box = new Rect(band.x + i * cell, band.y, cell, band.height).Inset(4);
            // InPlane runs the callback before it returns, so capturing the loop variable i is
            // fine here; a callback kept for later would see its final value.
            InPlane(p, box, items[i].span, () => items[i].paint(p));
        }
    }

    static List<Item> Pucks()
    {
        var items = new List<Item>();
        // The callbacks run only when Row paints. Each foreach pass has its own set and color, so
        // every item keeps the pair it was made with.
        foreach (var set in PuckSetCatalog.All)
            foreach (var color in new[] { Ball_Color.YELLOW, Ball_Color.BLACK, Ball_Color.RED })
                items.Add(new Item(1.1f, p => Body(p, BoardGeometry.PuckRadius, q => PuckArt.Paint(q, color, set))));
        // These extra colours are shown in set 0 only, after the three main colours of each set.
        foreach (var color in new[] { Ball_Color.SOLID_YELLOW, Ball_Color.SOLID_RED, Ball_Color.BLUE, Ball_Color.SOLID_GREEN })
            items.Add(new Item(1.1f, p => Body(p, BoardGeometry.PuckRadius, q => PuckArt.Paint(q, color, PuckSetCatalog.Get(0)))));
        return items;
    }

    static List<Item> Strikers() =>
        StrikerCatalog.All.Select(d => new Item(1.5f, p => Body(p, BoardGeometry.StrikerRadius, q => StrikerArt.Paint(q, d)))).ToList();

    static List<Item> PowerCircles()
    {
        var items = new List<Item>();
        foreach (var d in PowerCircleCatalog.All)
        {
            items.Add(new Item(2.4f, p =>
            {
                // The circle goes down first so the striker lies on top. Its id picks the tint,
                // even for valid and odd for invalid, and also the striker, so the striker
                // catalogue must accept each power circle id.
                PowerCircleArt.Paint(p, d, PowerCircleLook.Idle, 0.95f, d.id % 2 == 0 ? PowerCircleArt.ValidTint : PowerCircleArt.InvalidTint, 0.3f);
                Body(p, BoardGeometry.StrikerRadius, q => StrikerArt.Paint(q, StrikerCatalog.Get(d.id)));
            }));
        }
        items.Add(new Item(2.4f, p => PowerCircleArt.Paint(p, PowerCircleCatalog.Get(0), PowerCircleLook.Tapped, 1f, PowerCircleArt.ValidTint, 0)));
        items.Add(new Item(2.4f, p => PowerCircleArt.Paint(p, PowerCircleCatalog.Get(3), PowerCircleLook.Mover, 0.8f, PowerCircleArt.ValidTint, 0)));
        return items;
    }

    static List<Item> Effects()
    {
        float pocket = BoardGeometry.PocketRimRadius;
        // List order is the order across the row. Within an item the pocket or puck is painted
        // first, since markers and particles belong on top of it.
        return new List<Item>
        {
            new(2f, p => PocketArt.Paint(p, TableCatalog.Get(0).pocket, pocket)),
            new(2f, p => { PocketArt.Paint(p, TableCatalog.Get(2).pocket, pocket); PocketMarkerArt.Paint(p, pocket, PocketMarkerArt.BonusGold, 0.4f); }),
            new(2f, p => { PocketArt.Paint(p, TableCatalog.Get(0).pocket, pocket); WhitePocketArt.Paint(p, pocket, 0.25f); }),
            new(2.4f, p => { PocketArt.Paint(p, TableCatalog.Get(0).pocket, pocket); Burst(p, "boom", ParticlePresets.YellowBoom, 0.12f); }),
            new(2.4f, p => { Body(p, BoardGeometry.PuckRadius, q => PuckArt.Paint(q, Ball_Color.BLACK, PuckSetCatalog.Get(0))); Burst(p, "dust", ParticlePresets.DustPuff, 0.3f); }),
            new(1.6f, p => ObstacleArt.Paint(p, ObstacleLook.Brass, 0.3f)),
            new(1.6f, p => ObstacleArt.Paint(p, ObstacleLook.Wood, 0.3f)),
        };
    }

    /// <summary>A body as it sits on the board: its shadows, the body, and its shine.</summary>
    static void Body(IPainter p, float radius, Action<IPainter> body)
    {
        // Order matters, as later calls cover earlier ones: shadows under the body, shine over it.
        ShadowArt.PaintContact(p, radius);
        ShadowArt.PaintDrop(p, radius, radius);
        body(p);
        ShineArt.Paint(p, radius);
    }

    /// <summary>
    /// Emitters already advanced to their moment, by effect name. A new preset or time under a name
    /// already stored has no effect until its first emitter is destroyed.
    /// </summary>
    static readonly Dictionary<string, List<ParticleEmitter>> bursts = new();

    /// <summary>An effect caught <paramref name="seconds"/> after it started, the same every time.</summary>
    static void Burst(IPainter p, string name, Func<Transform?, ParticleEmitter> preset, float seconds)
    {
        // Layer 0 stands for the whole effect, so a preset must put at least one emitter under the
        // holder.
        if (!bursts.TryGetValue(name, out var layers) || layers[0].IsDestroyed)
        {
            // Kept inactive: the sheet moves the effect by hand and the engine never touches it.
            var holder = new SceneObject("gallery " + name, active: false);
            preset(holder.transform);
            layers = bursts[name] = new List<ParticleEmitter>();
            holder.GetComponentsInChildren(layers, includeInactive: true);
            // A fixed seed, set before playing and stepping, makes the frozen picture repeatable.
            foreach (var layer in layers) layer.Reseed(7);
            layers[0].Play();
            // Fixed steps of 1/60 run while t is below the target, so the time reached is rounded
            // up to a whole step: 0.12 gives 8 steps, about 0.133 seconds.
            for (float t = 0; t < seconds; t += 1f / 60f)
                foreach (var layer in layers) layer.Simulate(1f / 60f);
        }
        foreach (var layer in layers) layer.Draw(p);
    }

    static void Tables(IPainter p, Rect area)
    {
        const int Columns = 3, Rows = 2;
        float cellWidth = area.width / Columns, cellHeight = area.height / Rows;
        for (int i = 0; i < TableCatalog.Count; i++)
        {
            // Fills left to right, then down: table 4 lands in column 1, row 1. The grid holds
            // six; a seventh would start at the area's bottom edge, where the puck row is painted.
            var cell = new Rect(area.x + (i % Columns) * cellWidth, area.y + (i / Columns) * cellHeight, cellWidth, cellHeight).Inset(6);
            var table = TableCatalog.Get(i);
            p.FillRoundedRect(cell, 10, table.backdrop);
            // The label takes 8% of the cell but never less than 14, and the board gets what is
            // left above it.
            float labelHeight = MathF.Max(14, cell.height * 0.08f);
            var board = new Rect(cell.x, cell.y, cell.width, cell.height - labelHeight);
            // The span works out to the full width of the frame.
            InPlane(p, board, 2 * TableArt.FrameBounds(table.frame).width / 2, () => TableArt.Paint(p, table));
            p.DrawText($"{table.id} · {table.name}", new Rect(cell.x, cell.yMax - labelHeight, cell.width, labelHeight),
                new TextStyle(labelHeight * 0.7f, Label, weight: FontWeight.SemiBold));
        }
    }

    /// <summary>Paints plane-space art of the given span (world units) fitted into a cell.</summary>
    static void InPlane(IPainter p, Rect cell, float span, Action paint)
    {
        // The shorter side decides the scale: a 100 by 60 cell with a span of 1.5 gives 40 per
        // world unit. Nothing is clipped, so art wider than its span spills into neighbouring
        // cells.
        float scale = MathF.Min(cell.width, cell.height) / span;
        p.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(cell.center));
        // The callback must pop whatever it pushes, or the pop below removes the wrong transform.
        paint();
        p.PopTransform();
    }
}
