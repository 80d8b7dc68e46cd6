/*
 * Builds three inactive puck objects under a holder and stores their CoinControllers on the
 * CoinPatternManager, which SandboxScene does before it asks that manager to load pucks by colour.
 */
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The three puck templates a rack is copied from: black, the queen and the light pucks.</summary>
public static class PuckBuilder
{
    static readonly Color AimGreen = Color.FromHex("#7FFFB0");

    public static void BuildTemplates(CoinPatternManager manager, Transform holder)
    {
        manager.blackPuck = Template(holder, Ball_Color.BLACK);
        manager.redPuck = Template(holder, Ball_Color.RED);
        // The field says white, but its puck carries the colour YELLOW.
        manager.whitePuck = Template(holder, Ball_Color.YELLOW);
    }

    static CoinController Template(Transform holder, Ball_Color color)
    {
        // The striker's overlap test and its spin check both recognise a puck by this tag; an
        // untagged one would be passed over.
        var puck = new SceneObject("Puck_" + color, holder, active: false) { tag = Global_Game.CoinTrigger };
        DiscBody.Add(puck, BoardGeometry.PuckRadius, BoardGeometry.PuckMass, color, BoardLayers.Bodies);
        var coin = puck.AddComponent<CoinController>();
        coin.ballColor = color;

        var aimed = new SceneObject("Aimed", puck.transform, active: false);
        var marker = aimed.AddComponent<MarkerLook>();
        marker.radius = DiscBody.UnitRadius;
        marker.color = AimGreen;
        marker.sortingOrder = BoardLayers.Effects;
        return coin;
    }
}
