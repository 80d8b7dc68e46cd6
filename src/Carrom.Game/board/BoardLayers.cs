namespace Carrom.Game.Board;

/// <summary>Sorting orders of the board's pictures, back to front.</summary>
public static class BoardLayers
{
    public const int Table = 0;
    public const int Pockets = 1;
    /// <summary>The frame layer's order is fixed by the table wiring.</summary>
    public const int Frame = 2;
    public const int Markers = 3;
    public const int Shadows = 4;
    /// <summary>Pucks and the striker; their shine draws over them.</summary>
    public const int Bodies = 5;
    public const int Shine = 6;
    public const int Stick = 7;
    public const int Effects = 8;
    public const int Captions = 9;
}
