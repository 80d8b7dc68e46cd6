using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// One dot per page, the current page's lit. A set of dots that does not match the pages switches itself
/// off for good when first enabled, rather than light the wrong dot.
/// </summary>
public sealed class PageIndicator : Behaviour
{
    public int pageCount;
    public int currentPage;
    public Color onColor = Color.White, awayColor = new(1f, 1f, 1f, 0.4f);
    public Image[] blobList = [];
    public int activeBlob = -1;
    bool checkedOnce, removed;

    public bool IsRemoved => removed;

    protected override void OnEnable()
    {
        if (!checkedOnce)
        {
            checkedOnce = true;
            removed = pageCount != blobList.Length;
        }
        if (removed) enabled = false;
    }

    protected override void Update()
    {
        if (currentPage == activeBlob) return;
        activeBlob = currentPage;
        for (var i = 0; i < blobList.Length; i++) blobList[i].color = i == activeBlob ? onColor : awayColor;
    }
}
