using System.Collections;
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Share;

/// <summary>
/// The share button. A desktop has no share sheet, so the share text goes to the clipboard and a toast
/// says so; a second press while a share is under way does nothing.
/// </summary>
public sealed class ShareDialogAndroid : Behaviour
{
    public const string Message = "Hey, Check out this Game!!& try beat my score?";
    public const string Copied = "Copied! Paste it to share";
    public const string NoClipboard = "Could not copy the link";
    /// <summary>How long the share stays under way, so a quick double press copies and toasts once.</summary>
    public const float ShareTime = 1.5f;

    public bool isFocus = true, isProcessing;

    public static string ShareText(InfoSettings info) => Message + info.appAndroidUrl;

    public void ShareText()
    {
        if (isProcessing) return;
        StartCoroutine(ShareTextInAnroid());
    }

    IEnumerator ShareTextInAnroid()
    {
        isProcessing = true;
        var copied = Device.CopyToClipboard(ShareText(InfoMaster.Instance!.settings));
        LoadingManager.Instance?.SetToast(copied ? Copied : NoClipboard, ShareTime);
        yield return Wait.RealSeconds(ShareTime);
        isProcessing = false;
    }
}
