using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Input;

/// <summary>
/// The power-aim button in the match: a round sight button above the pause button, a golden halo
/// while an item is in use, a count bubble, and an ad badge over the bubble when no item is left.
/// </summary>
public static class PowerAimManagerBuilder
{
    const float ButtonSize = 140f;
    static readonly Vector2 BottomLeft = new(0f, 0f);
    static readonly Vector2 BubbleAt = new(50f, 50f);

    public static PowerAimManager Build(RectTransform area)
    {
        RewardArt.Register();
        // Built switched off and wired before it wakes, since it shows its count when first enabled.
        var holder = Place(area, "PowerAim", BottomLeft, new Vector2(120f, 330f), new Vector2(200f), active: false);
        var manager = holder.gameObject.AddComponent<PowerAimManager>();
        manager.activeBg = Halo(holder);
        manager.powerAimBtn = IconButton(holder, "powerAimBtn", Centre, Vector2.Zero, ButtonSize, Palette.Teal, RewardArt.PowerAim, manager.guideClickAction);
        var bubble = Place(holder, "Turns", Centre, BubbleAt, new Vector2(60f));
        Fill(bubble, Palette.Berry, 30f, takesPointer: false);
        manager.turnText = Caption(bubble, "0", 34, Palette.Cream, FontWeight.Bold);
        manager.adsHolder = AdBadge(holder);
        holder.gameObject.SetActive(true);
        return manager;
    }

    static SceneObject Halo(RectTransform holder)
    {
        var halo = Place(holder, "activeBg", Centre, Vector2.Zero, new Vector2(196f), active: false);
        var image = halo.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.picture = (p, r, tint) =>
        {
            var radius = r.width / 2f;
            p.FillRadialGradient(r.center, radius, Palette.Gold.WithAlpha(0.55f * tint.a), Palette.Gold.WithAlpha(0f));
            p.FillRing(r.center, ButtonSize / 2f - 2f, ButtonSize / 2f + 7f, Palette.Gold.WithAlpha(tint.a));
        };
        return halo.gameObject;
    }

    // "AD" with a play mark: a tap with no item left plays a video for two more.
    static SceneObject AdBadge(RectTransform holder)
    {
        var badge = Place(holder, "adsHolder", Centre, BubbleAt + new Vector2(6f, 0f), new Vector2(88f, 52f), active: false);
        Picture(badge, UiArt.Pill, Palette.Orange);
        var play = Place(badge, "Play", Centre, new Vector2(-20f, 0f), new Vector2(24f)).gameObject.AddComponent<Image>();
        play.raycastTarget = false;
        play.picture = (p, r, tint) =>
        {
            var c = r.center;
            Span<Vector2> mark = [c + new Vector2(-7f, -10f), c + new Vector2(11f, 0f), c + new Vector2(-7f, 10f)];
            p.FillPolygon(mark, Palette.Cream.WithAlpha(tint.a));
        };
        Text(Place(badge, "Text", Centre, new Vector2(14f, 0f), new Vector2(50f, 40f)), "AD", 30, Palette.Cream, FontWeight.Bold);
        return badge.gameObject;
    }
}
