/*
 * Tests what leaves the game for the outside: copied share text, the support mail, web links and
 * promotions. Links land in the inherited opened list and clipboard text in the local copied list,
 * so nothing reaches the real device. The constructor puts test addresses into the settings, which
 * the expected links are then built from. Device's clipboard writer is static, so Dispose puts
 * back the one found at the start.
 */
using Carrom.Game.Profile;
using Carrom.Game.Share;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.App;

namespace Carrom.Tests.Share;

using Mail = Carrom.Game.Share.Support;

/// <summary>Sharing, the support mail and the outside links, with links and the clipboard caught.</summary>
public sealed class ShareTests : ShellTest
{
    readonly List<string> copied = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier writer and not
    /// the test's own.
    /// </summary>
    readonly Action<string>? clipboard = Device.ClipboardWriter;

    public ShareTests()
    {
        Device.ClipboardWriter = copied.Add;
        Info.settings = Info.settings with
        {
            appAndroidUrl = "https://carrom.example.org/store", devWebsite = "https://carrom.example.org",
            devYoutubeUrl = "https://carrom.example.org/video", devInstagramUrl = "https://carrom.example.org/photos",
            devFacebookUrl = "https://carrom.example.org/community", privacyUrl = "https://carrom.example.org/privacy",
        };
    }

    public override void Dispose()
    {
        Device.ClipboardWriter = clipboard;
        base.Dispose();
    }

    [Fact]
    public void A_fresh_install_mails_its_name_level_wallet_and_machine()
    {
        var body = Mail.Body();

        // Model and device name differ from machine to machine, so they are read from Device; the
        // remaining text must match to the letter, including the leading line break.
        Assert.Equal(
            "\nUsername:You\nUserLevel:1\nCoins:5000\nGems:10\n\n --- Device Information ---\nModel:" + Device.deviceModel +
            "\nType:Desktop\nName:" + Device.deviceName, body);
    }

    [Fact]
    public void The_support_mail_opens_as_one_mailto_link_with_every_field_encoded()
    {
        // The name holds an ampersand, a question mark, a hash and a space, which would cut or
        // split the link if they went in raw.
        StatsData.UserName = "A&b?c#d e";
        new SceneObject("Support").AddComponent<Mail>().SendEmail();

        var link = Assert.Single(opened).OriginalString;
        Assert.StartsWith("mailto:support@carrom.example.org?subject=Need%20Support&body=%0AUsername%3AA%26b%3Fc%23d%20e%0AUserLevel%3A1%0A", link);
        // Mail programs may show a plus sign literally, so spaces have to be written as %20.
        Assert.DoesNotContain("+", link);
        // The one bare ampersand is the separator between subject and body; the one in the name
        // has become %26.
        Assert.Equal(2, link.Split('&').Length);
        // The offset 6 is the length of "&body=", so decoding starts at the first character of the
        // body and must give back the same text.
        Assert.Equal(Mail.Body(), Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://carrom.example.org/x")]
    [InlineData("not a link")]
    public void Only_web_and_mail_links_are_opened(string url)
    {
        // A refused link is reported by the return value, not by an exception, and nothing is
        // handed on to be opened.
        Assert.False(Device.OpenURL(url));
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(URL_TYPE.YOUTUBE, "https://carrom.example.org/video")]
    [InlineData(URL_TYPE.RATE_US, "https://carrom.example.org/store")]
    [InlineData(URL_TYPE.PLAY_STORE, "https://carrom.example.org/store")]
    [InlineData(URL_TYPE.INSTAGRAM, "https://carrom.example.org/photos")]
    [InlineData(URL_TYPE.FACEBOOK, "https://carrom.example.org/community")]
    [InlineData(URL_TYPE.NONE, "https://carrom.example.org")]
    public void A_link_button_opens_the_address_of_its_type_whatever_was_set(URL_TYPE type, string address)
    {
        // The object stays inactive until its fields are set, so whatever runs on waking already
        // sees the type and the foreign address.
        var holder = new SceneObject("Link", active: false);
        var button = holder.AddComponent<OpenUrl>();
        button.urlType = type;
        button.url = "https://elsewhere.example.org";
        holder.SetActive(true);

        button.openUrl();

        // The address set on the button loses to the one from the settings, and NONE falls back to
        // the website.
        Assert.Equal(new Uri(address), Assert.Single(opened));
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page()
    {
        new SceneObject("Privacy").AddComponent<Btn_PrivacyAction>().openPrivacyPolicy();
        Assert.Equal(new Uri(Info.settings.privacyUrl), Assert.Single(opened));
    }

    [Fact]
    public void Two_quick_shares_copy_the_text_once_and_say_so()
    {
        var share = new SceneObject("Share").AddComponent<ShareDialogAndroid>();
        share.ShareText();
        host.Frame();
        // A frame has passed, but the second share still falls inside ShareTime, so it adds
        // nothing to the list.
        share.ShareText();

        Assert.Equal(["Hey, Check out this Game!!& try beat my score?" + Info.settings.appAndroidUrl], copied);
        Assert.Equal(ShareDialogAndroid.Copied, loading.textToast.text);

        // The extra 0.1 s carries the clock clearly past the waiting time, after which sharing
        // works again.
        host.Seconds(ShareDialogAndroid.ShareTime + 0.1f);
        share.ShareText();
        Assert.Equal(2, copied.Count);
    }

    [Fact]
    public void With_no_clipboard_a_share_says_it_could_not_copy()
    {
        // A null writer stands for a device without a clipboard; the player gets a message instead
        // of an error.
        Device.ClipboardWriter = null;
        new SceneObject("Share").AddComponent<ShareDialogAndroid>().ShareText();
        Assert.Equal(ShareDialogAndroid.NoClipboard, loading.textToast.text);
    }

    [Theory]
    [InlineData("", "https://carrom.example.org/other", false)]
    [InlineData("game.other", " ", false)]
    [InlineData("game.other", "https://carrom.example.org/other", true)]
    public void A_promotion_hides_without_a_name_and_address_and_nothing_counts_as_installed(string name, string url, bool shown)
    {
        // The name and address must be in place before activation, because the item decides then
        // whether to hide its object.
        var holder = new SceneObject("Promo", active: false);
        var promo = holder.AddComponent<PromoItem>();
        (promo.packageName, promo.packageUrl) = (name, url);
        holder.SetActive(true);

        // An address of one space counts as missing, so the second case hides just like the one
        // with an empty name.
        Assert.Equal(shown, holder.activeSelf);
        Assert.False(CheckInstalled.IsPackageInstalled("game.other"));
    }
}
