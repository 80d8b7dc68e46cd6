using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>Shows the app's version in the label on its own object.</summary>
public sealed class Txt_VersionSync : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Label>() is { } label) label.text = "Version: " + Device.appVersion;
    }
}
