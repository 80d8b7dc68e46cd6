using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// Arranges the match for the window's shape. In a portrait or square window the seat cards sit above the
/// board and the controls below it, as built. In a wide window the board takes the whole height in the
/// middle, the seat cards stack in the column on its left and the controls gather in the column on its right.
/// </summary>
public sealed class MatchLayout : Behaviour
{
    /// <summary>Canvas units from one stacked seat card's centre to the next.</summary>
    public const float CardStep = 240f;
    /// <summary>Canvas units of the square the board takes in a wide window: the full canvas height.</summary>
    const float BoardSide = Canvas.ReferenceHeight;
    /// <summary>The challenge bar is wider than a side column, so it is shown a little smaller there.</summary>
    const float ChallengeBarScale = 0.7f;
    /// <summary>Height of the power slider in the right column: above the guide button and the dial.</summary>
    const float PowerBarWideY = 470f;
    /// <summary>How far the chat's buttons and panels rise in the right column: clear of the aim button and the dial.</summary>
    const float ChatWideRise = 370f;

    public Canvas canvas = null!;
    public RectTransform twoSeatBar = null!, fourSeatBar = null!, challengeBar = null!, controls = null!;
    /// <summary>The challenge's power slider; in the narrow right column it goes above the buttons' rows.</summary>
    public RectTransform powerBar = null!;
    public RectTransform[] twoSeatCards = [], fourSeatCards = [];
    public RectTransform twoSeatTip = null!, fourSeatTip = null!;
    /// <summary>The online chat's buttons and panels, which live in the controls layer.</summary>
    public RectTransform chat = null!;

    readonly List<(RectTransform element, Vector2 position, Vector2 size, Vector3 scale)> built = new();
    bool? wide;

    protected override void Start()
    {
        foreach (var e in Moved()) built.Add((e, e.anchoredPosition, e.sizeDelta, e.localScale));
    }

    IEnumerable<RectTransform> Moved() =>
        new[] { twoSeatBar, fourSeatBar, challengeBar, controls, powerBar, twoSeatTip, fourSeatTip, chat }.Concat(twoSeatCards).Concat(fourSeatCards);

    protected override void LateUpdate()
    {
        var nowWide = Canvas.isWide;
        if (nowWide == wide && !nowWide) return;
        wide = nowWide;
        foreach (var (element, position, size, scale) in built)
        {
            element.anchoredPosition = position;
            element.sizeDelta = size;
            element.localScale = scale;
        }
        if (nowWide) ArrangeWide();
    }

    void ArrangeWide()
    {
        var window = canvas.windowArea;
        var side = Math.Max(0f, (window.width - BoardSide) / 2f);
        // Offsets from the middle of the column, which stays at the middle of the window.
        var leftX = -(BoardSide + side) / 2f;
        var rightX = (BoardSide + side) / 2f;
        var topY = -(Canvas.ReferenceHeight - window.height) / 2f;

        foreach (var bar in new[] { twoSeatBar, fourSeatBar }) bar.anchoredPosition = new Vector2(leftX, bar.anchoredPosition.Y + topY - 80f);
        Stack(twoSeatCards, columns: 1, twoSeatTip);
        Stack(fourSeatCards, columns: 2, fourSeatTip);
        challengeBar.anchoredPosition = new Vector2(leftX, challengeBar.anchoredPosition.Y + topY - 80f);
        challengeBar.localScale = new Vector3(ChallengeBarScale, ChallengeBarScale, 1f);

        // The controls keep their corners, now those of the right-hand column.
        controls.sizeDelta = new Vector2(Math.Min(side, Canvas.ReferenceWidth) - Canvas.ReferenceWidth, controls.sizeDelta.Y);
        controls.anchoredPosition = new Vector2(rightX, 0f);
        powerBar.anchoredPosition = new Vector2(0f, PowerBarWideY);
        chat.anchoredPosition = new Vector2(0f, ChatWideRise);
    }

    /// <summary>Cards one under another in seat order, or two abreast, with the scoring tip under the last row.</summary>
    static void Stack(RectTransform[] cards, int columns, RectTransform tip)
    {
        var width = cards[0].sizeDelta.X + 20f;
        for (var i = 0; i < cards.Length; i++)
        {
            var column = i % columns;
            var row = i / columns;
            cards[i].anchoredPosition = new Vector2((column - (columns - 1) / 2f) * width, -row * CardStep);
        }
        var rows = (cards.Length + columns - 1) / columns;
        tip.anchoredPosition = new Vector2(0f, tip.anchoredPosition.Y - (rows - 1) * CardStep);
    }
}
