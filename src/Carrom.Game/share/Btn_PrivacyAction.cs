/*
 * Opens the privacy address from InfoMaster's settings, read at each call, so InfoMaster must
 * exist by then.
 */
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Share;

/// <summary>The privacy button.</summary>
public sealed class Btn_PrivacyAction : Behaviour
{
    public void openPrivacyPolicy() => Device.OpenURL(InfoMaster.Instance!.settings.privacyUrl);
}
