using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Share;

/// <summary>A button for another app: hidden without an address and a name, shown when that app is installed.</summary>
public sealed class PromoItem : Behaviour
{
    public string packageName = "", packageUrl = "";

    protected override void Awake()
    {
        if (string.IsNullOrWhiteSpace(packageUrl) || string.IsNullOrWhiteSpace(packageName)) gameObject.SetActive(false);
        else if (CheckInstalled.IsPackageInstalled(packageName)) gameObject.SetActive(true);
    }

    public void Click_Action() => Device.OpenURL(packageUrl);
}
