using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Transitions;

/// <summary>
/// One coin icon that flies once and removes itself. A reward's coin pops up near its source and then
/// swoops to the wallet; a coin of the opponent search is scattered around where it was placed, waits a
/// moment and darts to its destination. Distances are in canvas units.
/// </summary>
public sealed class CoinFlyer : Behaviour
{
    const float W = Canvas.ReferenceWidth, H = Canvas.ReferenceHeight;

    public Vector2 source, destination;
    public COIN_FLYER_TYPE flyerType;
    /// <summary>Kept from the original design; the flight's timings are drawn each time instead.</summary>
    public float timeToAnimate = 0.2f;

    bool started;

    RectTransform Element => (RectTransform)transform;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        startAnimation();
    }

    public void startAnimation()
    {
        switch (flyerType)
        {
            case COIN_FLYER_TYPE.COLLECTING_REWARD: CollectReward(); break;
            case COIN_FLYER_TYPE.FINDING_OPPONENT: FindOpponent(); break;
        }
    }

    void CollectReward()
    {
        Element.anchoredPosition = source;
        transform.localScale = new Vector3(0.8f);
        var pop = source + new Vector2(Rng.Range((int)(-W / 8), (int)(W / 8)), Rng.Range(0, (int)(H / 8)));
        Tween.Sequence()
            .Append(Element.MoveAnchored(pop, Rng.Range(0.1f, 0.3f)))
            .Append(Element.MoveAnchored(destination, Rng.Range(0.3f, 1.2f)).SetEase(Ease.InOutBack))
            .AppendCallback(() => SceneObject.Destroy(gameObject));
    }

    void FindOpponent()
    {
        Element.anchoredPosition += new Vector2(Rng.Range((int)(-W / 4), (int)(W / 4)), Rng.Range(0, (int)(H / 8)));
        Tween.Sequence()
            .AppendInterval(Rng.Range(0f, 0.5f))
            .Append(Element.MoveAnchored(destination, Rng.Range(0.2f, 1f)))
            .AppendCallback(() => SceneObject.Destroy(gameObject));
    }
}
