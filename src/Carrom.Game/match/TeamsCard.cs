using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// Before the first turn of a four-seat match: who plays with whom and in what order. In black and white
/// the two seats of a colour are partners; in freestyle every seat plays for itself. It closes on a click
/// or by itself, and the clock waits while it shows.
/// </summary>
public sealed class TeamsCard : Singleton<TeamsCard>
{
    public const float ShowTime = 4f;

    public SceneObject card = null!;
    public Label title = null!, teams = null!, order = null!;

    static readonly (PLAYER_INDEX seat, string place)[] Round =
        [(PLAYER_INDEX.PLAYER_1, "bottom"), (PLAYER_INDEX.PLAYER_3, "top"), (PLAYER_INDEX.PLAYER_2, "right"), (PLAYER_INDEX.PLAYER_4, "left")];

    public void Show(IReadOnlyList<PlayerController> seats, CARROM_MODE mode)
    {
        var (heading, sides, round) = Text(seats, mode);
        title.text = heading;
        teams.text = sides;
        order.text = round;
        card.SetActive(true);
        CancelInvoke(Close);
        Invoke(Close, ShowTime);
    }

    public void Close() => card.SetActive(false);

    /// <summary>The card's heading, its line on the sides, and the order of play with each seat's place.</summary>
    public static (string title, string teams, string order) Text(IReadOnlyList<PlayerController> seats, CARROM_MODE mode)
    {
        string Name(PLAYER_INDEX seat) => seats.First(s => s.playerIndex == seat).playerInfo.pName;
        string Side(Ball_Color colour) => string.Join(" & ", Round.Select(r => seats.First(s => s.playerIndex == r.seat))
            .Where(s => s.bw_Puck == colour).Select(s => s.playerInfo.pName));
        var order = "Order: " + string.Join(", then ", Round.Select(r => $"{Name(r.seat)} ({r.place})"));
        return mode == CARROM_MODE.BLACKWHITE
            ? ("TEAMS", $"White: {Side(Ball_Color.YELLOW)}\nBlack: {Side(Ball_Color.BLACK)}", order)
            : ("TURN ORDER", "Every seat plays for itself", order);
    }
}
