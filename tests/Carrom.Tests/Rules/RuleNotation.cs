using Carrom.Game.Core.Rules;

namespace Carrom.Tests.Rules;

/// <summary>
/// A short way to write the rule tables: a puck is its colour's letter and its place in the rack
/// ("B1" black, "Y2" light, "R0" queen); a list is pucks separated by spaces; a cheer is "TYPE:text".
/// </summary>
public static class RuleNotation
{
    public static Puck[] Pucks(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(One).ToArray();

    public static Puck? Queen(string text) => text.Length == 0 ? null : One(text);

    public static string Text(IEnumerable<Puck> pucks) => string.Join(" ", pucks.Select(p => Text(p)));

    public static string Text(Puck? puck) => puck is { } p ? $"{Letter(p.Color)}{p.Id}" : "";

    public static string Text(IEnumerable<Cheer> cheers) => string.Join("; ", cheers.Select(c => $"{c.Type}:{c.Text}"));

    public static Ball_Color Colour(char letter) => letter switch
    {
        'B' => Ball_Color.BLACK,
        'Y' => Ball_Color.YELLOW,
        'R' => Ball_Color.RED,
        _ => Ball_Color.BLUE,
    };

    static Puck One(string text) => new(int.Parse(text[1..], System.Globalization.CultureInfo.InvariantCulture), Colour(text[0]));

    static char Letter(Ball_Color colour) => colour switch
    {
        Ball_Color.BLACK => 'B',
        Ball_Color.YELLOW => 'Y',
        Ball_Color.RED => 'R',
        _ => 'X',
    };
}
