using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Feedback;

/// <summary>
/// A short banner over the board at a turn change: whose turn it is, and under it a word on what just
/// happened (a time-out's heart, the pucks it sent back). A new one replaces the one showing.
/// </summary>
public sealed class TurnBanner : Singleton<TurnBanner>
{
    public const float ShowTime = 1.6f, NoteShowTime = 3.5f;

    public RectTransform bg = null!;
    public Label heading = null!, note = null!;

    public void Show(string? turn, string? what)
    {
        if (turn is null && what is null) return;
        heading.text = turn ?? "";
        note.text = what ?? "";
        heading.gameObject.SetActive(turn is not null);
        note.gameObject.SetActive(what is not null);
        bg.gameObject.SetActive(true);
        TweenManager.Kill(bg);
        bg.localScale = new Vector3(0.85f);
        bg.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack);
        CancelInvoke(Hide);
        Invoke(Hide, what is null ? ShowTime : NoteShowTime);
    }

    public void Hide() => bg.gameObject.SetActive(false);
}
