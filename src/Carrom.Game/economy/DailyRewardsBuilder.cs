/*
 * Lays out the popup in code and hands back the component with its timer, cards and reset text
 * already wired. Build makes card 0 in the wide hourly shape and the others in a two-column grid,
 * all through Card, which picks its inner layout from the size it is given. Numbers, amounts and
 * the reset text start empty, and DailyItemCard.Show later fills each card and sets its claimed
 * state.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>Builds the daily-rewards popup: the hourly card on top, the four ladder cards below it, and the reset line.</summary>
public static class DailyRewardsBuilder
{
    static readonly Vector2 HourlySize = new(820, 300), LadderSize = new(390, 330);

    public static Popup_DailyRewards Build(RectTransform area)
    {
        var popup = Popup<Popup_DailyRewards>(area, "PopupDailyRewards", new Vector2(940, 1420));
        var card = popup.popup;
        // The timer sits on its own scene object, apart from the popup's card; its Update runs the
        // in-app countdown.
        popup.dailyTimer = new SceneObject("DailyTimer").AddComponent<DailyTimer>();
        Text(Place(card, "Title", Top, new Vector2(0, -90), new Vector2(760, 90)), "DAILY BONUS", 70, Palette.Ink, FontWeight.Bold);
        IconButton(card, "Close", TopRight, new Vector2(-70, -70), 100, Palette.Berry, UiArt.Close, popup.hideRewardsView);
        // One card per entry in Amounts, so a card's index is also its reward's index.
        var cards = new DailyItemCard[Popup_DailyRewards.Amounts.Length];
        cards[0] = Card(card, popup, 0, new Vector2(0, -350), HourlySize, "FREE");
        for (var i = 1; i < cards.Length; i++)
        {
            // Odd indexes go left and even ones right, two to a row: card 3 gives column -205 and
            // row 1, so y is -720 - 355 = -1075.
            var column = (i - 1) % 2 == 0 ? -205f : 205f;
            var row = (i - 1) / 2;
            cards[i] = Card(card, popup, i, new Vector2(column, -720 - row * 355), LadderSize, "WATCH");
        }
        popup.rewardItemsList = cards;
        popup.dailyTimerText = Text(Place(card, "ResetsIn", Bottom, new Vector2(0, 70), new Vector2(760, 60)), "", 44, Palette.InkSoft, FontWeight.Bold);
        return popup;
    }

    static DailyItemCard Card(RectTransform parent, Popup_DailyRewards popup, int index, Vector2 position, Vector2 size, string action)
    {
        var element = Place(parent, "Card" + (index + 1), Top, position, size);
        Picture(element, UiArt.Well);
        var item = element.gameObject.AddComponent<DailyItemCard>();
        var badge = Place(element, "Number", TopLeft, new Vector2(52, -52), new Vector2(72, 72));
        Fill(badge, Palette.Orange, 36f, takesPointer: false);
        item.txtNumber = Caption(badge, "", 40, Palette.Cream, FontWeight.Bold);
        // The hourly card is wide (820 > 600) and sets coin, amount and button side by side; a
        // ladder card (390 < 660) stacks them.
        var wide = size.X > size.Y * 2f;
        var coinAt = wide ? new Vector2(-250, 0) : new Vector2(0, 70);
        item.imgCoins = Picture(Place(element, "Coins", Centre, coinAt, new Vector2(120, 120)), UiArt.Coin);
        var amountAt = wide ? new Vector2(-50, 0) : new Vector2(0, -20);
        item.txtCoinValue = Text(Place(element, "Amount", Centre, amountAt, new Vector2(240, 70)), "", 56, Palette.Ink, FontWeight.Bold, wide ? HorizontalAlign.Left : HorizontalAlign.Center);
        var buttonAt = wide ? new Vector2(230, 0) : new Vector2(0, -110);
        var buttonSize = wide ? new Vector2(300, 120) : new Vector2(300, 100);
        // Each click passes on its own card's index, which must match the card's place in
        // rewardItemsList.
        item.collectBtn = TextButton(element, "Collect", Centre, buttonAt, buttonSize, index == 0 ? Palette.Green : Palette.Orange, action, 44, () => popup.rewardCardAction(index));
        item.collectGroup = item.collectBtn.gameObject.AddComponent<CanvasGroup>();
        // Shares the button's position and size because Show swaps one for the other; it starts
        // hidden.
        var collected = Place(element, "Collected", Centre, buttonAt, buttonSize, active: false);
        Fill(collected, Palette.Shadow.WithAlpha(0.25f), buttonSize.Y / 2f, takesPointer: false);
        item.txtCollected = Text(Place(collected, "Text", Centre, Vector2.Zero, new Vector2(buttonSize.X - 30, 56)), "COLLECTED", 44, Palette.Ink, FontWeight.Bold);
        item.collectedBtn = collected.gameObject;
        return item;
    }
}
