using System.Numerics;
using Carrom.Game.App.Transitions;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>
/// Sends a batch of coin flyers from one element to another across a parent that holds both, unturned and
/// unscaled: the fee coins to the prize pile, the prize coins to the winner.
/// </summary>
public static class FlyingCoins
{
    public static void Launch(SceneObject template, RectTransform parent, RectTransform source, RectTransform destination, int count, COIN_FLYER_TYPE type)
    {
        var from = InParent(parent, source);
        var to = InParent(parent, destination);
        for (var k = 0; k < count; k++)
        {
            var coin = SceneObject.Instantiate(template, parent);
            var flyer = coin.GetComponent<CoinFlyer>()!;
            flyer.flyerType = type;
            flyer.source = from;
            flyer.destination = to;
            ((RectTransform)coin.transform).anchoredPosition = from;
            coin.SetActive(true);
        }
    }

    // Canvas space runs down from the top-left; the flyers' anchored positions run up from the parent's top-left corner.
    static Vector2 InParent(RectTransform parent, RectTransform target)
    {
        var area = parent.canvasRect;
        var centre = target.canvasRect.center;
        return new Vector2(centre.X - area.x, -(centre.Y - area.y));
    }
}
