using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Physics;

/// <summary>Records the trigger and contact events its object receives, as "Enter other" lines.</summary>
internal sealed class EventLog : Behaviour, ITriggerListener, ICollisionListener
{
    public readonly List<string> triggers = new();
    public readonly List<Collider> enteredVolumes = new();
    public readonly List<Collision> entered = new();
    public readonly List<Collision> exited = new();

    public void OnTriggerEnter(Collider other)
    {
        triggers.Add("Enter " + other.name);
        enteredVolumes.Add(other);
    }

    public bool Entered(string tag) => enteredVolumes.Any(v => v.CompareTag(tag));
    public void OnTriggerStay(Collider other)
    {
        // Consecutive stays read as one line, so a log shows the shape of an overlap.
        if (triggers.Count == 0 || triggers[^1] != "Stay " + other.name) triggers.Add("Stay " + other.name);
    }
    public void OnTriggerExit(Collider other) => triggers.Add("Exit " + other.name);
    public void OnCollisionEnter(Collision collision) => entered.Add(collision);
    public void OnCollisionExit(Collision collision) => exited.Add(collision);

    public static EventLog On(Component component) => component.gameObject.AddComponent<EventLog>();
}
