/*
 * Keeps a seat's hearts, the reason each was lost and the running count in step, one ReduceLife
 * call per loss, until resetLife restores them.
 */
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>A seat card's three hearts; each time-out hides one, the third heart first.</summary>
public sealed class LifeHandler : Behaviour
{
    public SceneObject life1 = null!, life2 = null!, life3 = null!;
    /// <summary>
    /// None marks a heart still held; ReduceLife reads these slots, not lifeLeft, to choose the
    /// next.
    /// </summary>
    public HEART_LOST_REASON reason1, reason2, reason3;
    public PLAYER_INDEX whichPlayer;
    public int totalLife = 3, lifeLeft = 3;

    /// <summary>
    /// The reason must not be None, or the same heart would be picked again next time.
    /// </summary>
    public void ReduceLife(HEART_LOST_REASON reason)
    {
        if (reason3 == HEART_LOST_REASON.None)
        {
            life3.SetActive(false);
            reason3 = reason;
        }
        else if (reason2 != HEART_LOST_REASON.None)
        {
            life1.SetActive(false);
            reason1 = reason;
        }
        else
        {
            life2.SetActive(false);
            reason2 = reason;
        }
        lifeLeft--;
    }

    public int LifeLost() => totalLife - lifeLeft;

    public void resetLife()
    {
        reason1 = reason2 = reason3 = HEART_LOST_REASON.None;
        life1.SetActive(true);
        life2.SetActive(true);
        life3.SetActive(true);
        totalLife = lifeLeft = 3;
    }
}
