/*
 * Copies the shadow template under this manager for a body that asks, and binds the copy to it.
 */
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>Makes one shadow follower per body from its template.</summary>
public sealed class ShadowManager : Singleton<ShadowManager>
{
    public SceneObject stickyShadow_template = null!;

    public StickyShadow CreateAssignShadows(SceneObject assignedTo)
    {
        var shadow = Instantiate(stickyShadow_template, transform).GetComponent<StickyShadow>()!;
        // Switched on explicitly, so the template itself can stay inactive.
        shadow.gameObject.SetActive(true);
        shadow.Assign(assignedTo);
        return shadow;
    }
}
