using System.Numerics;
using Carrom.Game.App.Transitions;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>A handful of coins or gems that fly from the middle of the shop to their counter on the top bar.</summary>
public static class RewardShower
{
    public const int Flyers = 8;
    const float Size = 90f;
    /// <summary>Where the top bar's coin and gem icons sit, from the canvas centre.</summary>
    static readonly Vector2 CoinCounter = new(-430f, 875f), GemCounter = new(-60f, 875f);

    /// <summary>Only coins and gems have a counter to fly to.</summary>
    public static void Fly(RectTransform canvas, ITEM_TYPE reward)
    {
        if (reward is not (ITEM_TYPE.COIN or ITEM_TYPE.GEMS)) return;
        var icon = ItemPictures.RewardIcon(reward);
        var destination = reward == ITEM_TYPE.GEMS ? GemCounter : CoinCounter;
        for (int i = 0; i < Flyers; i++)
        {
            var element = Place(canvas, "CoinFlyer", Centre, Vector2.Zero, new Vector2(Size), active: false);
            Picture(element, icon);
            var flyer = element.gameObject.AddComponent<CoinFlyer>();
            (flyer.source, flyer.destination, flyer.flyerType) = (Vector2.Zero, destination, COIN_FLYER_TYPE.COLLECTING_REWARD);
            element.gameObject.SetActive(true);
        }
    }
}
