/*
 * Turns each entry of TableStyle.All into an object tree. Build takes the bare field from
 * BoardBuilder, then hangs pictures, pocket wiring and pegs on its named parts. The child names
 * are a contract with TablePool, which looks them up by path when it is enabled and throws if a
 * required one is missing. TablePool is attached before the Visual children exist, so the tree
 * must be complete before it is enabled.
 */
using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Match;
using Carrom.Platform.Particles;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// The table templates, one per style: the field's solid and trigger parts, the wiring of each table,
/// its picture layers, its pockets with their effects, and its pegs as solid "Obstacle" bodies.
/// </summary>
public static class TableBuilder
{
    /// <summary>
    /// One material shared by the pegs of every table, with the cushions' own values, so a disc
    /// rebounds from a peg as from a cushion.
    /// </summary>
    static readonly PhysicsMaterial pegSurface = new(BoardGeometry.CushionBounciness, BoardGeometry.CushionFriction);
    static readonly Color GloveOrange = Color.FromHex("#FF9F43");

    /// <summary>Builds every table under <paramref name="holder"/>, which should be inactive so templates stay out of play.</summary>
    public static SceneObject[] BuildTemplates(Transform holder)
    {
        var tables = new SceneObject[TableStyle.All.Length];
        // The array position, the index into TableStyle.All and TablePool.id are the same number;
        // ThemeManager reads the backdrop through that id.
        for (var id = 0; id < tables.Length; id++) tables[id] = Build(holder, id);
        return tables;
    }

    public static SceneObject Build(Transform holder, int id)
    {
        var style = TableStyle.All[id];
        var table = BoardBuilder.Build(holder, withGotoB: true);
        table.name = "Table" + id + " " + style.name;
        table.AddComponent<TablePool>().id = id;
        new SceneObject("shadow", table.transform);
        // The lookup relies on withGotoB: true above. ThemeManager.UpdatePockets later sends this
        // object's position to the pockets.
        table.transform.Find("GotoB")!.gameObject.AddComponent<GotoB>();

        Layer(table, "Base", VISUAL_TYPE.BASE, style.design, BoardLayers.Table);
        Layer(table, "Boundary", VISUAL_TYPE.BOUNDARY, style.design, BoardLayers.Frame);
        // The pocket holes are part of the base picture; this layer only carries the pockets' wiring.
        new SceneObject("Visual", table.transform.Find("Pockets")).AddComponent<VisualHandler>();
        WirePockets(table.transform.Find("Pockets")!);
        // A design without obstacles leaves the table with no pegs.
        if (style.design.obstacles is { } obstacles)
            foreach (var peg in obstacles.positions) Peg(table.transform, peg, obstacles);
        return table;
    }

    /// <summary>
    /// The order given here is final for the base only: for the frame, TablePool replaces it with
    /// its own BoundaryOrder on first enable.
    /// </summary>
    static void Layer(SceneObject table, string part, VISUAL_TYPE type, TableDesign design, int order)
    {
        var visual = new SceneObject("Visual", table.transform.Find(part));
        visual.AddComponent<VisualHandler>();
        var look = visual.AddComponent<TableLook>();
        look.part = type;
        look.design = design;
        look.sortingOrder = order;
    }

    static void WirePockets(Transform pockets)
    {
        var manager = pockets.gameObject.AddComponent<PocketManager>();
        var controllers = new List<PocketController>();
        foreach (var pocket in pockets.Children)
        {
            // Children without the pocket tag, such as the Visual object added in Build, get no
            // controller.
            if (!pocket.CompareTag(Global_Game.PocketTrigger)) continue;
            var controller = pocket.gameObject.AddComponent<PocketController>();
            controller.p_YellowBoom = ParticlePresets.YellowBoom(pocket);
            // The flash starts inactive, and the controller holds both the object and its
            // PocketFlash component.
            var white = new SceneObject("whitePocket", pocket, active: false).AddComponent<PocketFlash>();
            white.sortingOrder = BoardLayers.Effects;
            controller.whitePocket = white.gameObject;
            controller.whitePocketAnim = white;
            controller.pStriker = Marker(pocket, "pStriker", PocketMarkerArt.BonusGold);
            controller.pGlove = Marker(pocket, "pGlove", GloveOrange);
            controllers.Add(controller);
        }
        // ThemeManager.UpdatePockets walks this array, so a pocket left out would never receive a
        // collection point.
        manager.pockets = controllers.ToArray();
    }

    static MarkerLook Marker(Transform pocket, string name, Color color)
    {
        var marker = new SceneObject(name, pocket).AddComponent<MarkerLook>();
        marker.color = color;
        marker.radius = BoardGeometry.PocketRimRadius;
        marker.sortingOrder = BoardLayers.Markers;
        return marker;
    }

    static void Peg(Transform table, Vector3 at, ObstacleDesign design)
    {
        var peg = new SceneObject("Obstacle", table) { tag = Global_Game.ObstaclTrigger };
        // Peg positions are relative to the table, so pegs move with it.
        peg.transform.localPosition = at;
        var collider = peg.AddComponent<SphereCollider>();
        collider.radius = design.radius;
        collider.material = pegSurface;
        var look = peg.AddComponent<PegLook>();
        look.look = design.look;
        // The picture takes the collider's radius, so a disc bounces where the peg is seen to end.
        look.radius = design.radius;
        look.sortingOrder = BoardLayers.Obstacles;
    }
}
