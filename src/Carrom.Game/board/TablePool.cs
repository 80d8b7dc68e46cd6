/*
 * Resolves a table's parts by path on first enable and keeps them in fields for others, such as
 * ThemeManager, which reaches the pockets through pocketManager. The paths must match the names
 * given by TableBuilder. A missing part or visual handler throws with the table's id, while a
 * missing shadow is simply left null.
 */
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>Wires one built table: its named parts, their picture layers and its pockets.</summary>
public sealed class TablePool : Behaviour
{
    /// <summary>The frame draws over the base and the pockets.</summary>
    const int BoundaryOrder = 2;

    public SceneObject? shadow;
    public SceneObject tableBase = null!, boundary = null!, pockets = null!;
    public VisualHandler base_visual = null!, boundary_visual = null!, pockets_visual = null!;
    public PocketManager pocketManager = null!;
    public int id;

    bool wired;

    protected override void OnEnable()
    {
        // Later enables keep the references and positions from the first.
        if (wired) return;
        wired = true;
        shadow = transform.Find("shadow")?.gameObject;
        tableBase = Part("Base");
        boundary = Part("Boundary");
        pockets = Part("Pockets");
        base_visual = Visual("Base/Visual");
        boundary_visual = Visual("Boundary/Visual");
        pockets_visual = Visual("Pockets/Visual");
        pocketManager = pockets.GetComponent<PocketManager>()!;

        tableBase.transform.position = Vector3.Zero;
        base_visual.transform.position = Vector3.Zero;
        base_visual.visualType = VISUAL_TYPE.BASE;
        // Must come before SetOrderInLayer below, which returns without effect unless the type is
        // BOUNDARY.
        boundary_visual.visualType = VISUAL_TYPE.BOUNDARY;
        pockets_visual.visualType = VISUAL_TYPE.POCKET;
        boundary_visual.SetOrderInLayer(BoundaryOrder);
    }

    SceneObject Part(string path) =>
        transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"table {id} has no '{path}'");

    /// <summary>
    /// Part runs first, so a missing object and a missing handler give different messages.
    /// </summary>
    VisualHandler Visual(string path) =>
        Part(path).GetComponent<VisualHandler>() ?? throw new InvalidOperationException($"table {id}: '{path}' has no visual handler");
}
