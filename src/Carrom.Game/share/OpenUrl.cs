using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Share;

/// <summary>A link button: its type decides the address when it first wakes, whatever was set on it.</summary>
public sealed class OpenUrl : Behaviour
{
    public URL_TYPE urlType;
    public string url = "";

    protected override void Awake() => url = AddressOf(urlType, InfoMaster.Instance!.settings);

    public void openUrl() => Device.OpenURL(url);

    public static string AddressOf(URL_TYPE type, InfoSettings info) => type switch
    {
        URL_TYPE.RATE_US or URL_TYPE.PLAY_STORE => info.appAndroidUrl,
        URL_TYPE.INSTAGRAM => info.devInstagramUrl,
        URL_TYPE.FACEBOOK => info.devFacebookUrl,
        URL_TYPE.YOUTUBE => info.devYoutubeUrl,
        _ => info.devWebsite,
    };
}
