namespace Carrom.Platform.UI;

/// <summary>
/// Fades and gates a whole subtree. Values multiply down the tree: a child group can only make things
/// more transparent, and any group that is not interactable disables every control below it.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    public float alpha = 1f;
    /// <summary>Controls below still catch the pointer when false, but do not respond.</summary>
    public bool interactable = true;
    /// <summary>When false the pointer passes through the subtree to whatever is underneath.</summary>
    public bool blocksRaycasts = true;
}
