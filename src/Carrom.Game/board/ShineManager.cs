/*
 * Copies the shine template under this manager and ties the copy to the body passed in.
 */
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>Makes one shine follower per body from its template.</summary>
public sealed class ShineManager : Singleton<ShineManager>
{
    public SceneObject stickyShine_template = null!;

    public StickyShine CreateAssignShine(SceneObject assignedTo)
    {
        var shine = Instantiate(stickyShine_template, transform).GetComponent<StickyShine>()!;
        // An inactive template would otherwise leave its copy hidden.
        shine.gameObject.SetActive(true);
        shine.Assign(assignedTo);
        return shine;
    }
}
