using Carrom.Platform.Particles;

namespace Carrom.Game.Core;

/// <summary>Sorting orders of the board's pictures, back to front.</summary>
public static class BoardLayers
{
    /// <summary>The surface with its pocket holes, and the board's shadow around it.</summary>
    public const int Table = 0;
    public const int Pockets = 1;
    /// <summary>
    /// The frame layer's order is fixed by the table wiring. It stays under the bodies, so the drop shadow of
    /// a puck against a cushion falls onto the rail and a potted body gliding off the field stays in sight.
    /// </summary>
    public const int Frame = 2;
    /// <summary>The pocket markers, under whatever rolls over them.</summary>
    public const int Markers = 3;
    public const int Shadows = 4;
    /// <summary>The pegs stand over the bodies' shadows; their own shadow is part of their picture.</summary>
    public const int Obstacles = 5;
    /// <summary>The pucks.</summary>
    public const int Bodies = 6;
    /// <summary>The striker lies over a puck it glides across on its way out.</summary>
    public const int Striker = 7;
    public const int Shine = 8;
    public const int Stick = 9;
    /// <summary>The same order as the particle effects, which spill over the frame.</summary>
    public const int Effects = ParticlePresets.EffectSortingOrder;
    public const int Captions = Effects + 1;
}
