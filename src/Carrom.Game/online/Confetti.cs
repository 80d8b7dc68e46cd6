/*
 * Creates its paper pieces on the first call and reuses them on later ones, each call restarting
 * every piece from a random spot above the top edge.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Online;

/// <summary>Bright paper pieces that rain down over the area each time <see cref="Play"/> is called.</summary>
public sealed class Confetti : Behaviour
{
    const int Pieces = 60;
    static readonly Color[] Colours = [Palette.Gold, Palette.Berry, Palette.Teal, Palette.Green, Palette.Orange, Palette.Gem];

    readonly List<RectTransform> pieces = [];

    public void Play()
    {
        gameObject.SetActive(true);
        if (pieces.Count == 0)
            for (var i = 0; i < Pieces; i++)
            {
                var piece = Place(transform, "Piece" + i, TopLeft, Vector2.Zero, new Vector2(20, 32));
                Fill(piece, Colours[i % Colours.Length], 4f, takesPointer: false);
                pieces.Add(piece);
            }
        var area = ((RectTransform)transform).rect;
        foreach (var piece in pieces)
        {
            // A piece may still be falling from the previous call, and that tween would fight the
            // new one over its position. SetTarget below ties the tween to the piece so that this
            // call can find it.
            TweenManager.Kill(piece);
            var x = Rng.Range(0f, MathF.Max(area.width, 1080f));
            piece.anchoredPosition = new Vector2(x, Rng.Range(0f, 300f));
            piece.angle = Rng.Range(0f, 360f);
            // With a height of 1920 or less a piece ends at -1980, and the slowest lands after 3.4
            // seconds (0.6 delay plus 2.8 fall).
            piece.MoveAnchored(new Vector2(x + Rng.Range(-160f, 160f), -MathF.Max(area.height, 1920f) - 60f), Rng.Range(1.6f, 2.8f))
                .SetEase(Ease.InSine).SetDelay(Rng.Range(0f, 0.6f)).SetTarget(piece);
        }
    }
}
