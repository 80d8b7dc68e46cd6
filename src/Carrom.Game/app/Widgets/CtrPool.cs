using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Makes the pools of the match's hit and combo effects before the first shot needs them.</summary>
public sealed class CtrPool : Behaviour
{
    public const int PreMade = 10;

    static CtrPool? _instance;

    public SceneObject? pComboEffect, pStrikerHitEffect, pPuckHitEffect;

    /// <summary>The scene's pool maker, found on first use and kept.</summary>
    public static CtrPool? Instance => _instance is { IsDestroyed: false } ? _instance : _instance = Engine.FindObjectOfType<CtrPool>();

    protected override void Awake()
    {
        foreach (var effect in new[] { pComboEffect, pStrikerHitEffect, pPuckHitEffect })
            if (effect is not null) PoolManager.CreatePool(effect, PreMade, limit: false, maxCount: 0);
    }
}
