using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// The map's animation after a won level: the passed card turns passed, its stars pop in one by one and
/// fly to the top bar, its crown lands, and then the next card opens.
/// </summary>
public static class LevelChange
{
    static readonly UI_EFFECTS[] StarSounds = [UI_EFFECTS.GOStar1, UI_EFFECTS.GOStar2, UI_EFFECTS.GOStar3];

    public static Sequence Build(LevelCardBtn passed, Action openNext)
    {
        var stars = StatsData.GetStarsForLevel(passed.levelIndex);
        var crowned = StatsData.GetCrownForLevel(passed.levelIndex) >= Global_Game.Level_Crown;
        foreach (var star in passed.Stars) star.transform.localScale = Vector3.Zero;
        passed.crownHolder.transform.localScale = Vector3.Zero;
        passed.tappable = false;

        var sequence = Tween.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            passed.lockImage.SetActive(false);
            passed.currentBg.SetActive(false);
            passed.passedBg.SetActive(true);
        });
        for (var k = 0; k < Math.Min(stars, StarSounds.Length); k++) AppendStar(sequence, passed, k, flies: stars > 1);
        if (crowned) AppendCrown(sequence, passed);
        sequence.AppendInterval(0.2f);
        sequence.AppendCallback(() =>
        {
            passed.tappable = true;
            openNext();
        });
        return sequence;
    }

    static void AppendStar(Sequence sequence, LevelCardBtn passed, int k, bool flies)
    {
        var star = passed.Stars[k];
        sequence.AppendCallback(() => star.SetActive(true));
        sequence.Append(star.transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack));
        sequence.AppendCallback(() =>
        {
            AudioManager.Instance?.PlayEffect(StarSounds[k], 0.4f);
            // A single star only rings; two or three each fly to the counter.
            if (flies) AppController.Instance?.commonUI._GetItem.GetStar(1, GetItemObject.CanvasCentre((RectTransform)star.transform));
        });
    }

    static void AppendCrown(Sequence sequence, LevelCardBtn passed)
    {
        var crown = passed.crownHolder;
        sequence.AppendCallback(() => crown.SetActive(true));
        sequence.Append(crown.transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
        sequence.AppendCallback(() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.ProfileSwipe, 0.3f));
    }
}
