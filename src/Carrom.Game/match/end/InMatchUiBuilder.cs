using System.Numerics;
using Carrom.Game.App.Feedback;
using Carrom.Game.Art.Ui;
using Carrom.Game.Replay;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Match;

/// <summary>
/// Builds the UI over the board, back to front: the controls layer (pause and replay buttons, level badge,
/// power bar space, and later the shot controls), the replay's blocker and banner, the cheer banners, the
/// toast, the failed-level banner and the pause, continue and result popups, so every popup draws over the
/// controls and takes the pointer first.
/// </summary>
public static class InMatchUiBuilder
{
    // The board fills the middle of the portrait screen; the bottom strip below it holds the controls.
    const float BottomStripY = 150f;
    /// <summary>The replay button sits over the spin button, beside the power aim: the row below holds a challenge's power bar.</summary>
    const float ReplayButtonY = 310f;

    /// <summary>Builds on the match's canvas and hands the match the pieces it reads.</summary>
    public static InMatchUi Build(Canvas canvas, GameManager gameManager, PlayerManager seats)
    {
        var ui = Build(canvas.rectTransform);
        ui.WireTo(gameManager, seats);
        return ui;
    }

    public static InMatchUi Build(RectTransform canvas)
    {
        RewardArt.Register();
        var root = Stretch(canvas, "InMatchUI", active: false);
        var controller = root.gameObject.AddComponent<CtrUI>();
        var controls = Stretch(root, "Controls");
        var gate = root.gameObject.AddComponent<MatchControlsGate>();
        gate.controls = controls.gameObject.AddComponent<CanvasGroup>();
        // The button finds the controller when pressed, so it may be built before the popups it opens.
        IconButton(controls, "PauseButton", Vector2.Zero, new Vector2(110, BottomStripY), 120, Palette.Hardwood, UiArt.Pause, controller.Click_Pause);
        InstantReplayControls(root, controls, gate);
        var (levelPile, levelText) = LevelBadge(controls);
        var powerBar = PowerBarSpace(controls);
        var cheers = CheerBuilder.Build(root);
        var toast = Toast(root);
        TurnBannerBuilder.Build(root);
        CheerBuilder.FailedBanner(root, cheers);
        TutorialBuilder.Build(root);
        var teams = TeamsCardBuilder.Build(root);

        var pause = EndPopupsBuilder.Pause(root, "PopupPause");
        var pauseOnline = EndPopupsBuilder.Pause(root, "PopupPauseOnline");
        var revive = EndPopupsBuilder.Continue(root);
        var result = EndPopupsBuilder.GameOver(root);
        var resultOnline = Online.OnlineResultBuilder.Build(root);
        controller._PopupPause = pause;
        controller._PopupPauseOnline = pauseOnline;
        controller._PopupContinue = revive;
        gate.popups.AddRange([pause.gameObject, pauseOnline.gameObject, revive.gameObject, result.gameObject, resultOnline.gameObject, teams.card]);
        // The controller resets its popups when it wakes, so everything wakes once the popups exist.
        root.gameObject.SetActive(true);
        return new InMatchUi(controller, cheers, toast, pause, pauseOnline, revive, result, resultOnline, levelPile, levelText, powerBar, controls);
    }

    /// <summary>
    /// The replay button, over the spin button and beside pause's power aim; the blocker that takes every press while a
    /// replay plays, held by the gate like a popup so the controls and keys rest too; and over it the banner,
    /// which switches slow motion when clicked.
    /// </summary>
    static void InstantReplayControls(RectTransform root, RectTransform controls, MatchControlsGate gate)
    {
        var replay = root.gameObject.AddComponent<InstantReplay>();
        replay.replayButton = IconButton(controls, "ReplayButton", Vector2.Zero, new Vector2(270, ReplayButtonY), 120, Palette.Hardwood, UiArt.Replay,
            () => InstantReplay.Instance?.Click_Replay());
        var blocker = Stretch(root, "ReplayBlocker", active: false);
        Fill(blocker, Palette.Ink.WithAlpha(0.12f));
        replay.blocker = blocker.gameObject;
        gate.popups.Add(blocker.gameObject);
        var banner = Button(root, "ReplayBanner", Top, new Vector2(0, -375), new Vector2(640, 80), UiArt.Pill, Palette.Ink.WithAlpha(0.85f),
            () => InstantReplay.Instance?.Click_Replay());
        banner.gameObject.SetActive(false);
        replay.banner = Text(Place(banner.transform, "Text", Centre, Vector2.Zero, new Vector2(600, 60)), "REPLAY", 40, Palette.Gold, FontWeight.Bold);
        replay.banner.wrap = false;
        replay.bannerHolder = banner.gameObject;
    }

    static (SceneObject, Label) LevelBadge(RectTransform root)
    {
        var badge = Place(root, "LevelPile", new Vector2(1f, 0f), new Vector2(-150, BottomStripY), new Vector2(220, 120), active: false);
        Picture(badge, UiArt.Pill, Palette.Hardwood);
        Text(Place(badge, "Caption", Top, new Vector2(0, -30), new Vector2(200, 34)), "LEVEL", 28, Palette.CreamDeep, FontWeight.Bold);
        var number = Text(Place(badge, "Number", Bottom, new Vector2(0, 38), new Vector2(200, 60)), "1", 54, Palette.Gold, FontWeight.Bold);
        return (badge.gameObject, number);
    }

    /// <summary>The strip the shot controls of a challenge draw into; shown by the seats only in challenges.</summary>
    static SceneObject PowerBarSpace(RectTransform root)
    {
        // Between the spin button and the level badge, clear of both.
        var bar = Place(root, "BottomPowerBar", Bottom, new Vector2(20, BottomStripY), new Vector2(420, 56), active: false);
        Picture(bar, UiArt.Well);
        var fill = Place(bar, "Fill", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(0, 32));
        fill.pivot = new Vector2(0f, 0.5f);
        Fill(fill, Palette.Orange, 16f, takesPointer: false);
        return bar.gameObject;
    }

    static ToastController Toast(RectTransform root)
    {
        var holder = Stretch(root, "Toast");
        var toast = holder.gameObject.AddComponent<ToastController>();
        var bg = Place(holder, "ToastBg", Centre, new Vector2(0, 470), new Vector2(640, 96), active: false);
        Picture(bg, UiArt.Pill, Palette.Ink.WithAlpha(0.88f));
        toast.bgImg = bg.gameObject;
        toast.textValue = Text(Place(bg, "Text", Centre, Vector2.Zero, new Vector2(600, 60)), "", 40, Palette.Cream, FontWeight.Bold);
        toast.textValue.wrap = false;
        return toast;
    }
}
