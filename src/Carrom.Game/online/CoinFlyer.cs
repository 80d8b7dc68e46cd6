using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>
/// One coin that hops from its source to its destination, a little late and a little off line, and is
/// gone when it lands. Its parent must be an ancestor of both ends, unturned and unscaled.
/// </summary>
public sealed class CoinFlyer : Behaviour
{
    public const float FlightSeconds = 0.55f, MaxDelay = 0.35f;

    public RectTransform source = null!, destination = null!;

    /// <summary>Sends <paramref name="count"/> coins made from <paramref name="template"/> across <paramref name="parent"/>.</summary>
    public static void Launch(SceneObject template, Transform parent, RectTransform source, RectTransform destination, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var coin = Instantiate(template, parent);
            var flyer = coin.GetComponent<CoinFlyer>()!;
            flyer.source = source;
            flyer.destination = destination;
            coin.SetActive(true);
        }
    }

    protected override void Start()
    {
        var self = (RectTransform)transform;
        var parent = (RectTransform)self.parent!;
        self.anchorMin = self.anchorMax = new Vector2(0f, 1f);
        self.anchoredPosition = InParent(parent, source) + new Vector2(Rng.Range(-30f, 30f), Rng.Range(-30f, 30f));
        self.MoveAnchored(InParent(parent, destination), FlightSeconds).SetEase(Ease.InOutCubic)
            .SetDelay(Rng.Range(0f, MaxDelay)).OnComplete(() => Destroy(gameObject));
    }

    // Canvas space runs down from the top-left; anchored positions run up from the parent's top-left corner.
    static Vector2 InParent(RectTransform parent, RectTransform target)
    {
        var area = parent.canvasRect;
        var centre = target.canvasRect.center;
        return new Vector2(centre.X - area.x, -(centre.Y - area.y));
    }
}
