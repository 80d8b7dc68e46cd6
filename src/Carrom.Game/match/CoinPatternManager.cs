using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>Creates the pucks of a rack from the three templates and lists them in creation order.</summary>
public sealed class CoinPatternManager : Behaviour
{
    /// <summary>Every puck created this match, in creation order; never shrinks during a match.</summary>
    public readonly List<CoinController> coins = new();
    public CoinController blackPuck = null!, redPuck = null!, whitePuck = null!;
    /// <summary>Pucks created so far, which is also the next puck's index.</summary>
    public int totalBalls;

    /// <summary>Creates one puck of each position, solid and in play.</summary>
    public void LoadBallOfColor(Ball_Color color, IEnumerable<Vector3> positions)
    {
        foreach (var position in positions)
        {
            if (CreateCoin(color, position) is not { } coin) continue;
            coin.isCoinActive = true;
            coin.gameObject.SetActive(true);
            coin.SetTrigger(false);
        }
    }

    /// <summary>
    /// A copy of the colour's template at the position's x and z, at puck height. A colour without a
    /// template (anything but black, the queen and the light pucks) is skipped, so a stray list in a
    /// layout leaves the rest of the rack intact.
    /// </summary>
    public CoinController? CreateCoin(Ball_Color color, Vector3 position)
    {
        var template = color switch
        {
            Ball_Color.BLACK => blackPuck,
            Ball_Color.RED or Ball_Color.SOLID_RED => redPuck,
            Ball_Color.YELLOW or Ball_Color.SOLID_YELLOW => whitePuck,
            _ => null,
        };
        if (template is null) return null;
        var copy = Instantiate(template.gameObject, transform);
        copy.transform.position = new Vector3(position.X, Global_Game.constant_puck_y, position.Z);
        var coin = copy.GetComponent<CoinController>()!;
        coin.coinIndex = totalBalls;
        coin.isCoinActive = true;
        copy.SetActive(true);
        coins.Add(coin);
        totalBalls++;
        return coin;
    }
}
