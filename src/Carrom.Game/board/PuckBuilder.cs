using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The three puck templates a rack is copied from: black, the queen and the light pucks.</summary>
public static class PuckBuilder
{
    public static void BuildTemplates(CoinPatternManager manager, Transform holder)
    {
        manager.blackPuck = Template(holder, Ball_Color.BLACK, Color.FromHex("#1d1b1a"), Color.FromHex("#55504a"));
        manager.redPuck = Template(holder, Ball_Color.RED, Color.FromHex("#c0262d"), Color.FromHex("#f2b5a0"));
        manager.whitePuck = Template(holder, Ball_Color.YELLOW, Color.FromHex("#f3e3bd"), Color.FromHex("#b99a63"));
    }

    static CoinController Template(Transform holder, Ball_Color color, Color fill, Color ring)
    {
        var puck = new SceneObject("Puck_" + color, holder, active: false) { tag = Global_Game.CoinTrigger };
        DiscBody.Add(puck, BoardGeometry.PuckRadius, BoardGeometry.PuckMass, fill, ring, BoardLayers.Bodies);
        var coin = puck.AddComponent<CoinController>();
        coin.ballColor = color;

        var aimed = new SceneObject("Aimed", puck.transform, active: false);
        var marker = aimed.AddComponent<DiscLook>();
        marker.radius = 0.62f;
        marker.fill = Color.Clear;
        marker.ring = Color.FromHex("#7fffb0");
        marker.ringAt = 0.85f;
        marker.sortingOrder = BoardLayers.Effects;
        return coin;
    }
}
