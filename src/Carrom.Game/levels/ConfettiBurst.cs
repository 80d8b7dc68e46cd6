using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Levels;

/// <summary>Confetti that rains over the result card each time the object is shown.</summary>
public sealed class ConfettiBurst : Behaviour
{
    const int Pieces = 48;
    static readonly Color[] Colours = [Palette.Gold, Palette.Berry, Palette.Teal, Palette.Green, Palette.Orange, Palette.Gem];

    readonly List<RectTransform> pieces = [];

    protected override void Awake()
    {
        for (var i = 0; i < Pieces; i++)
        {
            var piece = Place(transform, "Piece" + i, TopLeft, Vector2.Zero, new Vector2(22, 34));
            Fill(piece, Colours[i % Colours.Length], 4f, takesPointer: false);
            pieces.Add(piece);
        }
    }

    protected override void OnEnable()
    {
        var area = ((RectTransform)transform).rect;
        foreach (var piece in pieces)
        {
            TweenManager.Kill(piece);
            var x = Rng.Range(0f, area.width);
            piece.anchoredPosition = new Vector2(x, Rng.Range(0f, 300f));
            piece.angle = Rng.Range(0f, 360f);
            var fall = Rng.Range(1.6f, 2.8f);
            // The drift stays over the area: past its sides a piece would rain on the window's side bands.
            var landing = Math.Clamp(x + Rng.Range(-160f, 160f), 0f, area.width);
            piece.MoveAnchored(new Vector2(landing, -area.height - 60f), fall).SetEase(Ease.InSine).SetDelay(Rng.Range(0f, 0.6f)).SetTarget(piece);
        }
    }
}
