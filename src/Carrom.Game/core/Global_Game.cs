using Carrom.Platform.Scenes;

namespace Carrom.Game.Core;

/// <summary>Tags, thresholds and heights shared by the board bodies.</summary>
public static class Global_Game
{
    public const string PocketTrigger = "PocketTrigger";
    public const string SubPocketTrigger = "S_PTrigger";
    public const string CoinTrigger = "Coin";
    public const string BoundaryTrigger = "Boundary";
    public const string StrikerTrigger = "Striker";
    public const string ObstaclTrigger = "Obstacle";

    public const int Level_Star1 = 1, Level_Star2 = 2, Level_Star3 = 3;
    public const int Level_Crown = 1;

    /// <summary>Squared speed at or below which a puck is at rest (the striker only strictly below).</summary>
    public const float StopVelOt = 0.0001f;
    /// <summary>Squared speed at or below which the damping step leaves a body alone.</summary>
    public const float StopVelPhysics = 0.001f;
    /// <summary>Squared speed separating the two damping factors.</summary>
    public const float ST1 = 15f;
    public const float D_DR = 0.99f;
    public const float DR1 = 0.95f;

    static Global_Game() => Engine.ResetsWithProcess(() => (heightAdjust, spinActive) = (0f, false));

    /// <summary>Set to the striker collider's radius when a striker is created.</summary>
    public static float heightAdjust;
    /// <summary>True while the spin control is held.</summary>
    public static bool spinActive;

    // Single-precision values the bodies were authored at, not the round numbers.
    public const float constant_striker_y = 0.5500028f;
    public const float constant_puck_y = 0.3999997f;
}
