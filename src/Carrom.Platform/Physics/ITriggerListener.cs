namespace Carrom.Platform.Physics;

/// <summary>A behaviour told when a trigger volume and another collider start, keep and stop overlapping.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
