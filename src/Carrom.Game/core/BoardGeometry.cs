using System.Numerics;

namespace Carrom.Game.Core;

/// <summary>
/// Every measure of the field and every number of its feel, in world units (y up, board in the x–z plane,
/// centre at the origin). Pockets are numbered anticlockwise seen from above, starting at the (−x, −z) corner.
/// </summary>
public static class BoardGeometry
{
    // The field.

    /// <summary>Inner faces of the cushions: a 15 × 15 playing field.</summary>
    public const float FieldHalf = 7.5f;
    /// <summary>Thick enough to read as a frame; fast bodies are stopped by continuous collision, not by thickness.</summary>
    public const float CushionThickness = 0.5f;
    /// <summary>Each cushion runs past both corners so the frame is closed and no body can slip out between two cushions.</summary>
    public const float CushionLength = 2f * (FieldHalf + CushionThickness);
    public const float CushionCentre = FieldHalf + CushionThickness / 2f;

    /// <summary>Table designs a layout may name by its table_id, 0 to TableCount − 1; the catalogue of their looks has exactly these.</summary>
    public const int TableCount = 6;

    // Bodies that play on it.

    public const float PuckRadius = 0.4f;
    public const float StrikerRadius = 0.55f;

    // Pockets.

    /// <summary>Radius of the hole: a body drops once its centre is over it.</summary>
    public const float PocketRimRadius = 0.62f;
    /// <summary>
    /// The hole touches both cushions, so the frame's corner is the pocket's jaws: a body whose centre never
    /// crosses the rim meets solid cushion and bounces off.
    /// </summary>
    public const float PocketCentre = FieldHalf - PocketRimRadius;
    /// <summary>A puck overlaps the outer volume exactly when its centre is past the rim.</summary>
    public const float PocketTriggerRadius = PocketRimRadius - PuckRadius;
    /// <summary>The same rule for the larger striker, which the inner volume pockets.</summary>
    public const float InnerPocketTriggerRadius = PocketRimRadius - StrikerRadius;
    /// <summary>The shared collection point, just outside the near cushion and inside the smallest camera box (17 units).</summary>
    public static readonly Vector3 CollectionPoint = new(0f, 0f, -(FieldHalf + CushionThickness + 0.3f));

    // Baselines.

    /// <summary>How far inside its cushion each baseline lies.</summary>
    public const float BaselineInset = 2.4f;
    public const float BaselineDistance = FieldHalf - BaselineInset;
    /// <summary>The striker's centre may slide this far either side of the baseline's middle.</summary>
    public const float BaselineHalfLength = 4.32f;

    // Feel. A full pull fires the striker with an impulse of about 2800, a soft one with about 560.

    /// <summary>Full power leaves the striker at about 70 units per second, below the solver's top speed of 400.</summary>
    public const float StrikerMass = 40f;
    /// <summary>About a third of the striker, as on a real board: a hit carries pucks away without stopping the striker dead.</summary>
    public const float PuckMass = 14f;
    /// <summary>Rolling loss per second. With the per-step damping of the bodies, a soft shot dies before the far cushion.</summary>
    public const float BodyDrag = 1f;
    /// <summary>Lively discs: two equal ones meeting head-on nearly swap speeds.</summary>
    public const float DiscBounciness = 0.9f;
    /// <summary>Averaged with a disc's, a cushion returns about 70% of the speed it meets.</summary>
    public const float CushionBounciness = 0.5f;
    /// <summary>Polished discs on a powdered board barely grip each other, so cut shots go where the aim says.</summary>
    public const float DiscFriction = 0.05f;
    public const float CushionFriction = 0.1f;

    public static Vector3 PocketPosition(int index) => Corner(index) * PocketCentre;

    /// <summary>The outward direction of one side: 0 is −z (the near side), then +x, +z, −x.</summary>
    public static Vector3 SideNormal(int side) => side switch
    {
        0 => -Vector3.UnitZ,
        1 => Vector3.UnitX,
        2 => Vector3.UnitZ,
        3 => -Vector3.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    static Vector3 Corner(int index) => index switch
    {
        0 => new Vector3(-1, 0, -1),
        1 => new Vector3(1, 0, -1),
        2 => new Vector3(1, 0, 1),
        3 => new Vector3(-1, 0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
