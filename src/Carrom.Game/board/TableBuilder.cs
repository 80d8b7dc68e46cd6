using Carrom.Game.Match;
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
    static readonly PhysicsMaterial pegSurface = new(BoardGeometry.CushionBounciness, BoardGeometry.CushionFriction);

    /// <summary>Builds every table under <paramref name="holder"/>, which should be inactive so templates stay out of play.</summary>
    public static SceneObject[] BuildTemplates(Transform holder)
    {
        var tables = new SceneObject[TableStyle.All.Length];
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
        table.transform.Find("GotoB")!.gameObject.AddComponent<GotoB>();

        Layer(table, "Base", VISUAL_TYPE.BASE, style, BoardLayers.Table);
        Layer(table, "Boundary", VISUAL_TYPE.BOUNDARY, style, BoardLayers.Frame);
        Layer(table, "Pockets", VISUAL_TYPE.POCKET, style, BoardLayers.Pockets);
        WirePockets(table.transform.Find("Pockets")!);
        foreach (var peg in style.pegs) Peg(table.transform, peg, style);
        return table;
    }

    static void Layer(SceneObject table, string part, VISUAL_TYPE type, TableStyle style, int order)
    {
        var visual = new SceneObject("Visual", table.transform.Find(part));
        visual.AddComponent<VisualHandler>();
        var look = visual.AddComponent<TableLook>();
        look.part = type;
        look.style = style;
        look.sortingOrder = order;
    }

    static void WirePockets(Transform pockets)
    {
        var manager = pockets.gameObject.AddComponent<PocketManager>();
        var controllers = new List<PocketController>();
        foreach (var pocket in pockets.Children)
        {
            if (!pocket.CompareTag(Global_Game.PocketTrigger)) continue;
            var controller = pocket.gameObject.AddComponent<PocketController>();
            controller.p_YellowBoom = Effect(pocket, "p_YellowBoom", Color.FromHex("#ffd34d"), 1.1f, 0.6f, loop: false);
            var white = Effect(pocket, "whitePocket", new Color(1, 1, 1, 0.9f), 1.3f, 0.5f, loop: true);
            white.gameObject.SetActive(false);
            controller.whitePocket = white.gameObject;
            controller.whitePocketAnim = white;
            controller.pStriker = Effect(pocket, "pStriker", Color.FromHex("#6fd3ff"), 0.9f, 1.2f, loop: true);
            controller.pGlove = Effect(pocket, "pGlove", Color.FromHex("#ff9f43"), 0.9f, 1.2f, loop: true);
            controllers.Add(controller);
        }
        manager.pockets = controllers.ToArray();
    }

    static PocketFlash Effect(Transform pocket, string name, Color color, float radius, float duration, bool loop)
    {
        var flash = new SceneObject(name, pocket).AddComponent<PocketFlash>();
        flash.color = color;
        flash.radius = radius;
        flash.duration = duration;
        flash.loop = loop;
        flash.sortingOrder = BoardLayers.Effects;
        return flash;
    }

    static void Peg(Transform table, System.Numerics.Vector3 at, TableStyle style)
    {
        var peg = new SceneObject("Obstacle", table) { tag = Global_Game.ObstaclTrigger };
        peg.transform.localPosition = at;
        var collider = peg.AddComponent<SphereCollider>();
        collider.radius = TableStyle.PegRadius;
        collider.material = pegSurface;
        var look = peg.AddComponent<DiscLook>();
        look.radius = TableStyle.PegRadius;
        look.fill = style.frame;
        look.ring = style.accent;
        look.sortingOrder = BoardLayers.Markers;
    }
}
