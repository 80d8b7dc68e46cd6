/*
 * Builds a level's JSON by hand, fixed fields first and then an array of positions for each colour
 * that has pucks, and saves it for both newly generated levels and those given new lives.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Carrom.Game.Levels;

namespace Carrom.LevelGen;

/// <summary>Writes a layout in the shape the content loader reads, one short line per position.</summary>
public static class LevelFile
{
    public static void Write(string path, LevelObject level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"level_id\": {level.level_id},\n");
        text.Append($"  \"level_type\": \"{level.level_type}\",\n");
        text.Append($"  \"table_id\": {level.table_id},\n");
        text.Append($"  \"lives\": {level.lives},\n");
        text.Append($"  \"targets\": {level.targets},\n");
        // No comma ends this line: each colour block below brings its own leading comma, so the
        // JSON stays valid even when no colour has pucks.
        text.Append($"  \"HITTER\": {Position(level.HITTER)}");
        foreach (var color in LevelObject.PuckColors)
        {
            var positions = level.PositionsOf(color);
            if (positions.Count == 0) continue;
            text.Append($",\n  \"{color}\": [\n    ");
            text.Append(string.Join(",\n    ", positions.Select(Position)));
            text.Append("\n  ]");
        }
        text.Append("\n}\n");
        // Replaces any file already at the path; the folder must exist, which is why Generate
        // creates it first.
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot, since a comma would split one number
    /// into two array items. X and Z are rounded to three decimals (4.20049 gives 4.2), while Y is
    /// written unrounded.
    /// </summary>
    static string Position(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.###}, {p.Y}, {p.Z:0.###}]");
}
