using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Share;

/// <summary>The support button: a mail to the support address that carries the player's profile and machine.</summary>
public sealed class Support : Behaviour
{
    public const string Subject = "Need Support";

    public void SendEmail() => Device.OpenURL(MailLink(InfoMaster.Instance!.settings.supportEmail));

    /// <summary>The whole link; every field is encoded, so a name holding &amp;, ? or # stays in the body.</summary>
    public static string MailLink(string supportEmail) =>
        "mailto:" + Address(supportEmail) + "?subject=" + MyEscapeURL(Subject) + "&body=" + MyEscapeURL(Body());

    public static string Body() => string.Create(CultureInfo.InvariantCulture,
        $"\nUsername:{StatsData.UserName}\nUserLevel:{GameData.PlayerLevel}\nCoins:{StatsData.Coins}\nGems:{StatsData.Gems}" +
        $"\n\n --- Device Information ---\nModel:{Device.deviceModel}\nType:{Device.deviceType}\nName:{Device.deviceName}");

    /// <summary>The address encoded around its @, so a stray ? or &amp; in the setting cannot start a field.</summary>
    static string Address(string email) => string.Join("@", email.Split('@').Select(MyEscapeURL));

    /// <summary>Form encoding with spaces as %20, which mail programs read where some show a "+" as it is.</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);
}
