using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>
/// Shows the notices posted from below the game (a repaired save, progress that can't be saved) as
/// toasts, one at a time, long enough to read.
/// </summary>
public sealed class NoticeBoard : Singleton<NoticeBoard>
{
    public const float ShowSeconds = 4f;

    protected override bool Persistent => true;

    protected override void Update()
    {
        if (LoadingManager.Instance is not { IsToastShowing: false } loading) return;
        if (PlayerNotices.Next() is { } notice) loading.SetToast(notice, ShowSeconds);
    }
}
