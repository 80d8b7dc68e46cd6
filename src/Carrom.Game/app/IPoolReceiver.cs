namespace Carrom.Game.App;

/// <summary>Optional: a behaviour on a pooled instance told when it is spawned and returned.</summary>
public interface IPoolReceiver
{
    void OnSpawn();
    void OnDespawn();
}
