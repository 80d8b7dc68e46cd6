namespace Carrom.Platform.Physics;

/// <summary>A behaviour told about solid contacts of its object's colliders.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
    void OnCollisionExit(Collision collision) { }
}
