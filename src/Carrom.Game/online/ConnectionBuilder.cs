/*
 * Creates the connection screens in code and wires them to one DisconnectedChecker, which drives
 * them from then on. The checker sits on a root that stays active, while the toast and both
 * overlays under it start hidden until the checker shows them. Both overlays come from one helper,
 * and only the offline one gets buttons.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Online;

/// <summary>Builds the connection watch: the icon, its small toast, and the offline and reconnecting overlays.</summary>
public static class ConnectionBuilder
{
    /// <summary>The overlays and toast go over <paramref name="area"/>; the icon into <paramref name="iconParent"/>.</summary>
    public static DisconnectedChecker Build(RectTransform area, RectTransform iconParent, Vector2 iconAnchor, Vector2 iconAt)
    {
        var root = Stretch(area, "DisconnectedChecker");
        // Added before any button is made, because the buttons below take this instance's methods
        // as their actions.
        var checker = root.gameObject.AddComponent<DisconnectedChecker>();
        checker.wifiOn = UiArt.WifiOn;
        checker.wifiOff = UiArt.WifiOff;
        var icon = IconButton(iconParent, "StatusButton", iconAnchor, iconAt, 96, Palette.Hardwood, UiArt.WifiOn, checker.statusButtonAction);
        // Relies on IconButton nesting the picture two levels down; the checker swaps that sprite
        // between wifiOn and wifiOff, so a change to that nesting breaks this lookup.
        checker.statusButton = icon.transform.GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;

        var toast = Place(root, "Toast", Centre, new Vector2(0, -560), new Vector2(760, 96), active: false);
        Picture(toast, UiArt.Pill, Palette.Ink.WithAlpha(0.88f));
        checker.toastText = Text(Place(toast, "Text", Centre, Vector2.Zero, new Vector2(720, 60)), "", 38, Palette.Cream, FontWeight.Bold);
        // The checker reads this object's active flag to tell whether a hide is already scheduled,
        // so the toast has to start inactive.
        checker.toastBg = toast.gameObject;

        // These words are only the first ones: the checker rewrites heading and line for each
        // state, which is why both labels are handed over.
        var offline = Overlay(root, "DisconnectedView", DisconnectedChecker.OfflineTitle, DisconnectedChecker.OfflineLine);
        (checker.disconnectedTitle, checker.disconnectedLine) = (offline.title, offline.line);
        TextButton(offline.card, "Retry", Bottom, new Vector2(0, 280), new Vector2(520, 130), Palette.Green, "RETRY", 54, checker.retryConnection);
        TextButton(offline.card, "PlayOffline", Bottom, new Vector2(0, 120), new Vector2(520, 120), Palette.Hardwood, "PLAY OFFLINE", 46, checker.playOfflineAction);
        checker.disconnectedView = offline.view;
        var connecting = Overlay(root, "ConnectingView", DisconnectedChecker.ConnectingTitle, DisconnectedChecker.ConnectingLine);
        (checker.connectingView, checker.connectingTitle, checker.connectingLine) = (connecting.view, connecting.title, connecting.line);
        return checker;
    }

    static (Platform.Scenes.SceneObject view, RectTransform card, Label title, Label line) Overlay(RectTransform root, string name, string heading, string line)
    {
        var view = Stretch(root, name, active: false);
        Dim(view, 0.7f).color = Color.White;
        var card = Place(view, "Card", Centre, Vector2.Zero, new Vector2(820, 760));
        Picture(card, UiArt.Card, takesPointer: true);
        Picture(Place(card, "Icon", Top, new Vector2(0, -130), new Vector2(140, 140)), UiArt.WifiOff, Palette.Ink);
        var title = Text(Place(card, "Title", Top, new Vector2(0, -270), new Vector2(760, 80)), heading, 56, Palette.Ink, FontWeight.Bold);
        // Keeps the heading on one line, as the line label starts just 75 units lower.
        title.wrap = false;
        var words = Text(Place(card, "Line", Top, new Vector2(0, -345), new Vector2(740, 70)), line, 34, Palette.InkSoft, FontWeight.Medium);
        return (view.gameObject, card, title, words);
    }
}
