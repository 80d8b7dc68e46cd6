/*
 * Assembles the physical board as a tree of scene objects. Build makes the root and hands a child
 * to each helper, which fills it with colliders and tags that the game's collision and trigger
 * handlers test. Positions and sizes come from BoardGeometry, so shape changes belong there.
 */
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// Builds the field's solid and trigger objects under a "Board" root: "Base" (the playing surface),
/// "Boundary" with the four cushions, "Pockets" with the four pockets, and optionally the shared "GotoB"
/// point. Pocket and table controllers and the visuals are attached to these objects by their own builders.
/// </summary>
public static class BoardBuilder
{
    /// <summary>
    /// Indexed by the same side number as BoardGeometry.SideNormal, so reordering the names would
    /// mislabel the cushions.
    /// </summary>
    static readonly string[] sideNames = { "Near", "Right", "Far", "Left" };

    public static SceneObject Build(Transform? parent = null, bool withGotoB = false)
    {
        var board = new SceneObject("Board", parent);
        new SceneObject("Base", board.transform);
        BuildCushions(new SceneObject("Boundary", board.transform).transform);
        BuildPockets(new SceneObject("Pockets", board.transform).transform);
        if (withGotoB) new SceneObject("GotoB", board.transform).transform.localPosition = BoardGeometry.CollectionPoint;
        return board;
    }

    static void BuildCushions(Transform boundary)
    {
        var material = new PhysicsMaterial(BoardGeometry.CushionBounciness, BoardGeometry.CushionFriction);
        for (var side = 0; side < 4; side++)
        {
            var normal = BoardGeometry.SideNormal(side);
            var cushion = new SceneObject("Cushion" + sideNames[side], boundary) { tag = Global_Game.BoundaryTrigger };
            cushion.transform.localPosition = normal * BoardGeometry.CushionCentre;
            var box = cushion.AddComponent<BoxCollider>();
            // The long edge runs across the normal: a normal of (1, 0, 0) gives thickness along X
            // and length along Z. The test is exact, so even a tiny nonzero X selects this shape.
            box.size = normal.X != 0
                ? new Vector3(BoardGeometry.CushionThickness, 1f, BoardGeometry.CushionLength)
                : new Vector3(BoardGeometry.CushionLength, 1f, BoardGeometry.CushionThickness);
            box.material = material;
        }
    }

    static void BuildPockets(Transform pockets)
    {
        for (var index = 0; index < 4; index++)
        {
            var pocket = new SceneObject("Pocket" + (index + 1), pockets) { tag = Global_Game.PocketTrigger };
            pocket.transform.localPosition = BoardGeometry.PocketPosition(index);
            AddVolume(pocket, BoardGeometry.PocketTriggerRadius);

            // Shares the pocket's centre as its child. Leaving this inner volume, not the outer
            // one, is what makes CoinController clear its pocketController.
            var inner = new SceneObject(Global_Game.SubPocketTrigger, pocket.transform) { tag = Global_Game.SubPocketTrigger };
            AddVolume(inner, BoardGeometry.InnerPocketTriggerRadius);

            // PocketController looks this child up by name when first enabled and uses its
            // position as the first glide target, here the pocket's centre.
            new SceneObject("gotoA", pocket.transform);
        }
    }

    static void AddVolume(SceneObject owner, float radius)
    {
        var volume = owner.AddComponent<SphereCollider>();
        volume.radius = radius;
        // A trigger reports entry without blocking, so discs can pass into the pocket.
        volume.isTrigger = true;
    }
}
