namespace Carrom.Game.Core.Rules;

/// <summary>The pucks in play, in total and of the three colours the rules read.</summary>
public readonly record struct BoardCount(int Total, int Red, int Black, int White)
{
    public static BoardCount Of(IEnumerable<Ball_Color> colours)
    {
        var count = new BoardCount();
        foreach (var colour in colours) count = count.With(colour);
        return count;
    }

    /// <summary>The count with one more puck of that colour; other colours count only in the total.</summary>
    public BoardCount With(Ball_Color colour) => colour switch
    {
        Ball_Color.RED => this with { Total = Total + 1, Red = Red + 1 },
        Ball_Color.BLACK => this with { Total = Total + 1, Black = Black + 1 },
        Ball_Color.YELLOW => this with { Total = Total + 1, White = White + 1 },
        _ => this with { Total = Total + 1 },
    };
}
