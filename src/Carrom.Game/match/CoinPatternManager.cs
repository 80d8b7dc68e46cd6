using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>Creates the pucks of a rack from three templates and lists them in creation order.</summary>
public sealed class CoinPatternManager : Behaviour
{
    public readonly List<CoinController> coins = [];
    public CoinController blackPuck = null!, redPuck = null!, whitePuck = null!;
    public int totalBalls;

    /// <summary>Creates one puck; a colour without a template is skipped (the layout loader already refuses them).</summary>
    public CoinController? CreateCoin(Ball_Color color, Vector3 position)
    {
        var template = TemplateFor(color);
        if (template is null) return null;
        var copy = Instantiate(template.gameObject, transform);
        copy.transform.position = new Vector3(position.X, Global_Game.constant_puck_y, position.Z);
        var coin = copy.GetComponent<CoinController>()!;
        coin.coinIndex = totalBalls;
        copy.SetActive(true);
        coins.Add(coin);
        totalBalls++;
        return coin;
    }

    CoinController? TemplateFor(Ball_Color color) => color switch
    {
        Ball_Color.BLACK => blackPuck,
        Ball_Color.RED or Ball_Color.SOLID_RED => redPuck,
        Ball_Color.YELLOW or Ball_Color.SOLID_YELLOW => whitePuck,
        _ => null,
    };
}
