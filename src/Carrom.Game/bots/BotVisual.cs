using Carrom.Game.Match;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Bots;

/// <summary>
/// A striker-sized probe that knows whether a puck lies under it, since the striker cannot be placed on one.
/// </summary>
public sealed class BotVisual : Behaviour, ITriggerListener, ICollisionListener
{
    public bool isStrikerBlocked;

    readonly Collider[] overlaps = new Collider[8];

    public void OnTriggerEnter(Collider other) => Touch(other, true);
    public void OnTriggerStay(Collider other) => Touch(other, true);
    public void OnTriggerExit(Collider other) => Touch(other, false);

    public void OnCollisionEnter(Collision collision) => Touch(collision.collider, true);

    public void OnCollisionExit(Collision collision)
    {
        if (!IsPuck(collision.collider)) return;
        isStrikerBlocked = false;
        Global.DebugLog("C unblocked striker ****************", true);
    }

    /// <summary>
    /// The probe's answer for where it stands now. The search moves a probe many times within one frame,
    /// and contact events only catch up at the next physics step.
    /// </summary>
    public void RefreshBlocked()
    {
        var probe = GetComponent<SphereCollider>()!;
        var count = Physics.OverlapSphere(transform.position, probe.worldRadius, overlaps, Physics.AllLayers);
        isStrikerBlocked = false;
        for (var i = 0; i < count; i++)
            if (IsPuck(overlaps[i])) isStrikerBlocked = true;
    }

    void Touch(Collider other, bool blocked)
    {
        if (IsPuck(other)) isStrikerBlocked = blocked;
    }

    static bool IsPuck(Collider? other) => other is not null && other.gameObject.tag == Global_Game.CoinTrigger;
}
