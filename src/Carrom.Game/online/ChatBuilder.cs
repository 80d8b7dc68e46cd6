/*
 * Lays out the chat's objects and hands them to the ChatController that runs them. Build makes the
 * two buttons and then both panels, each from the shared Panel helper, which returns a hidden card
 * and the grid inside it. Bubbles is a separate entry point that adds the speech bubbles to one
 * seat card and stores them in its PlayerInfoCard.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Online;

/// <summary>Builds the chat of an online match: two buttons by the board, the emoji and phrase panels, and the bubbles under each seat card.</summary>
public static class ChatBuilder
{
    const float ButtonY = 150f;

    public static ChatController Build(RectTransform area, PlayerManager seats)
    {
        var root = Stretch(area, "ChatController");
        var chat = root.gameObject.AddComponent<ChatController>();
        chat.seats = seats;
        // Set before EmojiPanel runs, which takes its number of buttons from this array.
        chat.smileyList = Enumerable.Range(0, Emoji.Count).Select(UiArt.EmojiPicture).ToArray();
        // Between the pause and shot buttons on the left and the aim dial on the right.
        IconButton(root, "EmojiButton", Bottom, new Vector2(65, ButtonY), 110, Palette.Gold, UiArt.EmojiPicture(1), chat.chatButtonAction);
        var phrase = Button(root, "PhraseButton", Bottom, new Vector2(-65, ButtonY), new Vector2(110), UiArt.RoundButton, Palette.Teal, chat.openChatTextBox);
        // The dots go on the button's first child, so this relies on the Button helper giving it
        // one.
        var phrases = (RectTransform)phrase.transform.GetChild(0);
        Text(Place(phrases, "Dots", Centre, new Vector2(0, 8), new Vector2(100, 60)), "...", 60, Palette.Cream, FontWeight.Bold);
        EmojiPanel(root, chat);
        PhrasePanel(root, chat);
        return chat;
    }

    static void EmojiPanel(RectTransform root, ChatController chat)
    {
        // Five cells of 120 with four gaps of 10 make 640, exactly the panel's 700 less the 60
        // that Panel takes off for margins.
        var (panel, grid) = Panel(root, "ChatBox", 480, new Vector2(700, 460), new Vector2(120, 120), new Vector2(10, 10), 5);
        chat.chatItems = new Image[chat.smileyList.Length];
        for (var i = 0; i < chat.chatItems.Length; i++)
        {
            // A copy for each pass, because the lambda would otherwise share the loop's i. After
            // the loop i equals the array's length, an index sendChatButtonAction ignores, so no
            // emoji would be sent.
            var index = i;
            var button = Button(grid, "Emoji" + i, Centre, Vector2.Zero, new Vector2(120, 120), UiArt.EmojiPicture(i), Color.White, () => chat.sendChatButtonAction(index));
            chat.chatItems[i] = button.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        }
        chat.chatBox = panel.gameObject;
    }

    static void PhrasePanel(RectTransform root, ChatController chat)
    {
        // Two cells of 330 and a gap of 14 make 674 of the 680 available. The 26 phrases fill 13
        // rows, 13 x 64 + 12 x 8 = 928 of 940, so a 27th phrase would start a row that no longer
        // fits.
        var (panel, holder) = Panel(root, "ChatTextBox", 750, new Vector2(740, 1000), new Vector2(330, 64), new Vector2(14, 8), 2);
        chat.chatItemHolder = holder;
        // A pattern that ChatController clones into the grid for each phrase. It hangs on the
        // panel, not the grid, so it takes up no cell, and its empty action is there because each
        // clone gets its own listener.
        var template = TextButton(panel, "ChatItem", Centre, Vector2.Zero, new Vector2(330, 64), Palette.Hardwood, "", 30, () => { });
        template.gameObject.SetActive(false);
        chat.chatItem = template.gameObject;
        chat.chatTextBox = panel.gameObject;
    }

    /// <summary>A hidden card above the chat buttons with a grid of cells inside it.</summary>
    static (RectTransform panel, RectTransform grid) Panel(RectTransform root, string name, float y, Vector2 size, Vector2 cell, Vector2 spacing, int columns)
    {
        var panel = Place(root, name, Bottom, new Vector2(0, y), size, active: false);
        Picture(panel, UiArt.Card, takesPointer: true);
        var grid = Place(panel, "Grid", Centre, Vector2.Zero, size - new Vector2(60, 60));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = cell;
        layout.spacing = spacing;
        layout.columns = columns;
        return (panel, grid);
    }

    /// <summary>The emoji and phrase bubbles under a seat card, hidden until something is said.</summary>
    public static void Bubbles(RectTransform card, PlayerInfoCard info, float width)
    {
        var emoji = Place(card, "EmojiBg", Bottom, new Vector2(0, -90), new Vector2(170, 170), active: false);
        Picture(emoji, UiArt.Card);
        info.emoji = Picture(Place(emoji, "Emoji", Centre, Vector2.Zero, new Vector2(130, 130)), UiArt.EmojiPicture(1));
        info.emojiBg = emoji.gameObject;
        // Keeps the bubble between 300 and 340 wide: a card of 280 gives 300, one of 320 gives 320
        // and one of 500 gives 340.
        var bubble = MathF.Max(MathF.Min(width, 340), 300);
        var message = Place(card, "MsgTextBg", Bottom, new Vector2(0, -60), new Vector2(bubble, 90), active: false);
        Fill(message, Palette.Cream, 45f, takesPointer: false);
        info.msgText = Text(Place(message, "Text", Centre, Vector2.Zero, new Vector2(bubble - 30, 60)), "", 36, Palette.Ink, FontWeight.Bold);
        info.msgText.wrap = false;
        info.msgTextBg = message.gameObject;
    }
}
