using System.Globalization;
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Protocol;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Online.Net;

/// <summary>
/// A tag across the foot of a seat card saying how the seat is played: "reconnecting" with the seconds its
/// player has left to come back, or BOT for a seat the server's computer plays. A seat its player is
/// connected to shows nothing.
/// </summary>
public sealed class SeatBadge : Behaviour
{
    public const string Bot = "BOT", Reconnecting = "reconnecting {0}s";

    public PlayerInfoCard card = null!;
    public Label text = null!;
    public SeatConnection state;
    float until;

    public static SeatBadge On(PlayerInfoCard card)
    {
        // Over the foot of the card, inside it, so a card stacked above or below never hides it.
        var width = MathF.Min(((RectTransform)card.transform).sizeDelta.X - 24f, 300f);
        var tag = Place((RectTransform)card.transform, "SeatBadge", Bottom, new Vector2(0, 34), new Vector2(width, 48));
        var badge = tag.gameObject.AddComponent<SeatBadge>();
        Fill(tag, Palette.Shadow.WithAlpha(0.85f), 26f, takesPointer: false);
        badge.card = card;
        // A narrow four-seat card still fits "reconnecting 60s".
        badge.text = Text(Stretch(tag, "Text"), "", width < 280f ? 26 : 32, Palette.Gold, FontWeight.Bold);
        badge.text.wrap = false;
        tag.gameObject.SetActive(false);
        return badge;
    }

    public void Show(SeatConnection connection, double secondsLeft)
    {
        state = connection;
        until = Time.unscaledTime + (float)secondsLeft;
        gameObject.SetActive(connection != SeatConnection.Connected);
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh() => text.text = state == SeatConnection.Bot ? Bot
        : string.Format(CultureInfo.InvariantCulture, Reconnecting, (int)MathF.Ceiling(MathF.Max(0f, until - Time.unscaledTime)));
}
