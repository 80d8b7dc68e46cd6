using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Removes whatever body touches it or enters its volume, so strays off the table never pile up.</summary>
public sealed class ObjectDeleter : Behaviour, ICollisionListener, ITriggerListener
{
    public void OnCollisionEnter(Collision collision) => Destroy(collision.gameObject);

    public void OnTriggerEnter(Collider other) => Destroy(other.gameObject);
}
