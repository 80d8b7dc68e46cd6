using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>
/// Builds the aim guide's objects, named the way the guide looks for them, and gives each seat's aim object
/// the striker's size for the guide's sweep.
/// </summary>
public static class GuideBuilder
{
    /// <summary>Over the bodies and their shine, beside the stick, which never overlaps it.</summary>
    public const int SortingOrder = BoardLayers.Stick;

    static readonly Color BodyMarker = new(1f, 0.85f, 0.2f, 0.9f), PointMarker = new(1f, 0.2f, 0.3f, 0.9f);

    public static GuideSystem Build(Transform parent, IEnumerable<PlayerController> seats)
    {
        foreach (var seat in seats) GiveAimSize(seat.gotiBoss);
        var root = new SceneObject("GuideSystem", parent);

        Piece<GuideLineLook>(root.transform, "guideMainLine");
        Piece<GuideRingLook>(root.transform, "guideColRing").radius = BoardGeometry.StrikerRadius;
        Arrow(root.transform, "guideDirCueBall").startGap = BoardGeometry.StrikerRadius;
        Arrow(root.transform, "guideDirTarget").startGap = BoardGeometry.PuckRadius;
        var helper = new SceneObject("boundaryAimHelper", root.transform);
        for (var k = 1; k <= 4; k++)
        {
            Marker(root.transform, "_ho" + k, BodyMarker);
            Marker(root.transform, "_hp" + k, PointMarker);
        }

        // Added last: the guide finds its pieces when it is first enabled.
        var guide = root.AddComponent<GuideSystem>();
        guide.boundaryAimHelper = helper;
        return guide;
    }

    /// <summary>The guide sweeps a disc the aim object's size; the shape is only measured, never simulated.</summary>
    static void GiveAimSize(SceneObject aim)
    {
        var size = aim.AddComponent<SphereCollider>();
        size.radius = BoardGeometry.StrikerRadius;
        size.isTrigger = true;
        size.enabled = false;
    }

    static T Piece<T>(Transform root, string name) where T : GuideLook, new()
    {
        var piece = new SceneObject(name, root);
        return Mesh<T>(piece.transform);
    }

    static GuideArrowLook Arrow(Transform root, string name)
    {
        var arrow = new SceneObject(name, root, active: false);
        return Mesh<GuideArrowLook>(new SceneObject("scaler", arrow.transform).transform);
    }

    static T Mesh<T>(Transform holder) where T : GuideLook, new()
    {
        var look = new SceneObject("mesh", holder).AddComponent<T>();
        look.sortingOrder = SortingOrder;
        look.visible = false;
        return look;
    }

    static void Marker(Transform root, string name, Color color)
    {
        var look = new SceneObject(name, root, active: false).AddComponent<GuideRingLook>();
        look.radius = 0.12f;
        look.thickness = 0.05f;
        look.color = color;
        look.sortingOrder = SortingOrder;
    }
}
