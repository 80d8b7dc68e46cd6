using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>
/// The look of one table and its pegs. The six plain styles here keep every table playable and distinct
/// until the drawn table designs replace them.
/// </summary>
public sealed record TableStyle(string name, Color surface, Color frame, Color lines, Color accent, Color backdrop, Vector3[] pegs)
{
    public const float PegRadius = 0.3f;

    public static readonly TableStyle[] All =
    [
        new("Classic", Color.FromHex("#e9cf9c"), Color.FromHex("#4a2a17"), Color.FromHex("#2b1a10"), Color.FromHex("#b3261e"), Color.FromHex("#23313b"), []),
        new("Tournament", Color.FromHex("#f0dcb0"), Color.FromHex("#2e1c12"), Color.FromHex("#1d130c"), Color.FromHex("#1f5e3a"), Color.FromHex("#1e2a22"), []),
        new("Teak", Color.FromHex("#d9ab72"), Color.FromHex("#5a3418"), Color.FromHex("#3a2210"), Color.FromHex("#9c2a1c"), Color.FromHex("#2c2320"), []),
        new("Rosewood", Color.FromHex("#e2bf8f"), Color.FromHex("#5b1f1a"), Color.FromHex("#3b1512"), Color.FromHex("#264a8a"), Color.FromHex("#241c2a"), []),
        new("Pegs", Color.FromHex("#ecd3a2"), Color.FromHex("#3d2a1c"), Color.FromHex("#2b1d12"), Color.FromHex("#b8860b"), Color.FromHex("#1c2b33"),
            [new(-3f, 0, 3f), new(3f, 0, 3f), new(-3f, 0, -3f), new(3f, 0, -3f)]),
        new("Crossroads", Color.FromHex("#dcc08e"), Color.FromHex("#26302e"), Color.FromHex("#1a1f1e"), Color.FromHex("#c0392b"), Color.FromHex("#1a2424"),
            [new(0, 0, 3.6f), new(0, 0, -3.6f), new(3.6f, 0, 0), new(-3.6f, 0, 0)]),
    ];
}
