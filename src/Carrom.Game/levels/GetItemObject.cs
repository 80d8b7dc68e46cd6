using System.Collections;
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// One kind of flying reward icon: a handful of icons burst from where the reward was shown and fly to
/// their counter in the top bar, which then counts up. Icons come from a pool, so a large reward never
/// makes more than twenty of them.
/// </summary>
public sealed class GetItemObject : Behaviour
{
    public const int PoolSize = 20;
    /// <summary>How far, in canvas units, the icons scatter before they fly.</summary>
    public const float Scatter = 90f;
    /// <summary>The counter starts counting once the first icons land: a 0.65 s wait plus a 0.15 s tween.</summary>
    public const float CountDelay = 0.8f;

    public ItemGetType itemGetType;
    /// <summary>The icon template, kept inactive.</summary>
    public SceneObject pItem = null!;
    /// <summary>Start and end of the flight, in canvas units (y down).</summary>
    public Vector2 first, last;
    public int count;
    public bool fromExactSpot;
    /// <summary>The counter the icons fly to.</summary>
    public RectTransform target = null!;
    /// <summary>Counts the counter up by the value once the icons land.</summary>
    public Action<int> countUp = _ => { };

    protected override void Start()
    {
        PoolManager.CreatePool(pItem, PoolSize, true, PoolSize);
        // The pool outlives scenes as the top bar does.
        if (PoolManager.Pools.TryGetValue(pItem, out var pool)) SceneObject.DontDestroyOnLoad(pool.gameObject);
    }

    /// <summary>Icons for a value: one straight from the start for a single item, more for more, never above twenty.</summary>
    public static int IconCount(int value) => value switch
    {
        <= 1 => 1,
        <= 10 => 3,
        <= 50 => 5,
        <= 100 => 7,
        <= 300 => 9,
        <= 500 => 11,
        <= 1000 => 13,
        _ => PoolSize,
    };

    public void GetItem(int value, Vector2 from)
    {
        count = IconCount(value);
        fromExactSpot = value == 1;
        first = from;
        last = CanvasCentre(target);
        AudioManager.Instance?.PlayEffect(Sound, 1f);
        for (var i = 0; i < count; i++) StartCoroutine(Fly());
        StartCoroutine(CountLater(value));
    }

    public static Vector2 CanvasCentre(RectTransform element) => element.canvasRect.center;

    UI_EFFECTS Sound => itemGetType switch
    {
        ItemGetType.Coin => UI_EFFECTS.CoinsEarned,
        ItemGetType.Gem => UI_EFFECTS.GemsEarned,
        _ => UI_EFFECTS.GOStar1,
    };

    IEnumerator Fly()
    {
        var delay = Rng.Range(0f, 0.15f);
        yield return Wait.Seconds(delay);
        if (PoolManager.Spawn(pItem, Vector3.Zero, Quaternion.Identity) is not { } icon) yield break;
        var rect = (RectTransform)icon.transform;
        rect.SetParent(transform);
        rect.localScale = Vector3.One;
        rect.anchoredPosition = Local(first);
        if (fromExactSpot) yield return Wait.Seconds(0.1f);
        else
        {
            rect.MoveAnchored(Local(first + RandomInDisc() * Scatter), 0.2f).SetEase(Ease.OutSine);
            yield return Wait.Seconds(delay + 0.15f);
        }
        rect.MoveAnchored(Local(last), 0.5f).SetEase(Ease.InCubic);
        if (itemGetType == ItemGetType.Star) rect.ScaleTo(1.5f, 0.5f).SetEase(Ease.InCubic);
        PoolManager.Despawn(icon, 0.5f);
        yield return Wait.Seconds(0.25f);
    }

    IEnumerator CountLater(int value)
    {
        yield return Wait.Seconds(CountDelay);
        countUp(value);
    }

    /// <summary>A canvas point as a position inside this emitter, which covers the canvas from its top-left corner.</summary>
    Vector2 Local(Vector2 canvasPoint)
    {
        var origin = ((RectTransform)transform).canvasRect.position;
        return new Vector2(canvasPoint.X - origin.X, origin.Y - canvasPoint.Y);
    }

    static Vector2 RandomInDisc()
    {
        var angle = Rng.Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt(Rng.Value);
    }
}
