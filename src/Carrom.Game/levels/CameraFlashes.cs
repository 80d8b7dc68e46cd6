/*
 * Plays a burst of white blinks on one image whenever its object is enabled. The run is a single
 * sequence tied to that image, so enabling again kills the old run and restarts from transparent.
 */
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>Photographers' flashes over the result screen when a crown is won: a few white blinks.</summary>
public sealed class CameraFlashes : Behaviour
{
    const int Flashes = 6;

    public Image flash = null!;

    protected override void OnEnable()
    {
        TweenManager.Kill(flash);
        flash.color = Color.White.WithAlpha(0f);
        var blinks = Tween.Sequence().SetTarget(flash);
        for (var i = 0; i < Flashes; i++)
        {
            // The gaps are drawn while the sequence is built, the brightness only as a blink
            // fires.
            blinks.AppendInterval(Rng.Range(0.08f, 0.3f));
            blinks.AppendCallback(() => flash.color = Color.White.WithAlpha(Rng.Range(0.35f, 0.7f)));
            blinks.Append(flash.FadeTo(0f, 0.15f).SetEase(Ease.OutCubic));
        }
    }
}
