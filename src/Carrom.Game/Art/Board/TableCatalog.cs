/*
 * Builds the fixed list of tables once, from shared woods and colours, and serves them by id, as a
 * list or as a count. Each table combines a surface, a frame, pockets and one more colour, and two
 * of them add obstacles whose positions come from Cross and Diagonals. The array position is the
 * id that Get looks up.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>Every table the game can show, indexed by the layouts' table id.</summary>
public static class TableCatalog
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours and woods must stay above
    /// the tables array; one moved below it would still hold its default value when the tables are
    /// built.
    /// </summary>
    static readonly Color Ink = Color.FromHex("#1C1410");

    /// <summary>
    /// The six light woods down to Rosewood go to the playing surfaces, one per table.
    /// </summary>
    static readonly WoodTone Birch = WoodTone.FromHex("#F4E4C1", "#E7CD9B", "#BC9159", "#A97B46");
    static readonly WoodTone Maple = WoodTone.FromHex("#F7EAD0", "#ECD6AB", "#C79E68", "#B58852");
    static readonly WoodTone Teak = WoodTone.FromHex("#EAC692", "#D8A96E", "#9E6D37", "#8C5C2C");
    static readonly WoodTone GoldenOak = WoodTone.FromHex("#F0D5A0", "#DFB878", "#AC7F42", "#966A31");
    static readonly WoodTone Ash = WoodTone.FromHex("#F2E0BE", "#E3C595", "#B38957", "#9C7043");
    static readonly WoodTone Rosewood = WoodTone.FromHex("#EFCDAE", "#DFB18C", "#AB7352", "#976242");

    /// <summary>
    /// The six dark woods down to Ebony go to the frames, again one per table.
    /// </summary>
    static readonly WoodTone Walnut = WoodTone.FromHex("#6E472B", "#4B2D19", "#2B180C", "#1F1007");
    static readonly WoodTone Lacquer = WoodTone.FromHex("#453933", "#231B18", "#110C0A", "#0A0706");
    static readonly WoodTone DarkRosewood = WoodTone.FromHex("#6C3026", "#4D1E18", "#2B0E0B", "#1D0907");
    static readonly WoodTone Mahogany = WoodTone.FromHex("#924426", "#6C2C16", "#40170A", "#2D0F06");
    static readonly WoodTone Wenge = WoodTone.FromHex("#5C4838", "#3E2F24", "#231A13", "#160F0B");
    static readonly WoodTone Ebony = WoodTone.FromHex("#3A302B", "#1F1815", "#0F0B09", "#080504");

    static readonly Color Red = Color.FromHex("#B3261E");
    /// <summary>
    /// A separate shade from Ink: this one fills designs as an accent, while Ink draws the lines on
    /// all six surfaces.
    /// </summary>
    static readonly Color Black = Color.FromHex("#231A15");
    static readonly Color Gold = Color.FromHex("#C99A3E");
    static readonly Color Brass = Color.FromHex("#C9A04A");

    /// <summary>
    /// Keep each first number equal to the entry's position, or Get returns a different table from
    /// the one asked for. After the wood, a surface takes its grain seed, grain angle in degrees
    /// and figure strength. Tables 2 and 4 pass an obstacle design; the others leave it out, and
    /// TableArt then paints no obstacles.
    /// </summary>
    static readonly TableDesign[] tables =
    {
        new(0, "Classic",
            new SurfaceDesign(Birch, 11, 0f, 0.55f, Ink, Red, Black, CentreMotif.Star),
            new FrameDesign(Walnut, 0.85f, Color.Clear, 101),
            new PocketDesign(Color.FromHex("#2F3A2E"), Color.FromHex("#2A1A10"), net: true),
            Color.FromHex("#1F3B4D")),
        new(1, "Tournament",
            new SurfaceDesign(Maple, 23, 90f, 0.25f, Ink, Black, Red, CentreMotif.Rosette),
            new FrameDesign(Lacquer, 0.8f, Color.Clear, 102),
            new PocketDesign(Color.FromHex("#2B2B2B"), Color.FromHex("#141010"), net: true),
            Color.FromHex("#243140")),
        new(2, "Maharaja",
            new SurfaceDesign(Teak, 37, 0f, 0.8f, Ink, Color.FromHex("#8C1D18"), Gold, CentreMotif.Lotus),
            new FrameDesign(DarkRosewood, 0.9f, Brass, 103),
            new PocketDesign(Color.FromHex("#5A1416"), Color.FromHex("#8A6A2A"), net: false),
            Color.FromHex("#3B1F2B"),
            new ObstacleDesign(Cross(3.3f), 0.28f, ObstacleLook.Brass)),
        new(3, "Sunrise",
            new SurfaceDesign(GoldenOak, 41, 90f, 0.6f, Ink, Color.FromHex("#C2410C"), Black, CentreMotif.Sunburst),
            new FrameDesign(Mahogany, 0.85f, Color.Clear, 104),
            new PocketDesign(Color.FromHex("#3A2A1E"), Color.FromHex("#241308"), net: true),
            Color.FromHex("#1E4848")),
        new(4, "Compass",
            new SurfaceDesign(Ash, 53, 0f, 0.4f, Ink, Color.FromHex("#1F3A5F"), Red, CentreMotif.Compass),
            new FrameDesign(Wenge, 0.85f, Color.FromHex("#D9C9A8"), 105),
            new PocketDesign(Color.FromHex("#2A3442"), Color.FromHex("#1A1410"), net: true),
            Color.FromHex("#2C3A2A"),
            new ObstacleDesign(Diagonals(3.6f), 0.3f, ObstacleLook.Wood)),
        new(5, "Royal",
            new SurfaceDesign(Rosewood, 67, 90f, 0.7f, Ink, Color.FromHex("#1B4D3E"), Gold, CentreMotif.Mandala),
            new FrameDesign(Ebony, 0.9f, Gold, 106),
            new PocketDesign(Color.FromHex("#173A30"), Color.FromHex("#8A6A2A"), net: false),
            Color.FromHex("#2A2140")),
    };

    public static int Count => tables.Length;

    /// <summary>
    /// Exposes the array itself, in id order, without copying.
    /// </summary>
    public static IReadOnlyList<TableDesign> All => tables;

    /// <summary>The table for a layout's table id.</summary>
    public static TableDesign Get(int id) =>
        id >= 0 && id < tables.Length ? tables[id] : throw new ArgumentOutOfRangeException(nameof(id), id, $"there are {tables.Length} tables");

    /// <summary>
    /// Four points on the x and z axes, each d from the centre, with y left at 0: Cross(3.3f) gives
    /// x = 3.3 and -3.3, then z = 3.3 and -3.3.
    /// </summary>
    static Vector3[] Cross(float d) => [new(d, 0, 0), new(-d, 0, 0), new(0, 0, d), new(0, 0, -d)];

    /// <summary>
    /// Here d is the offset along each axis, not the distance from the centre: Diagonals(3.6f) puts
    /// its four points about 5.09 away, at 3.6 times the square root of 2.
    /// </summary>
    static Vector3[] Diagonals(float d) => [new(d, 0, d), new(-d, 0, d), new(d, 0, -d), new(-d, 0, -d)];
}
