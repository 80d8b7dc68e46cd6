/*
 * Runs the emoji and phrase panels and sends what the player picks. Opening one panel hides the
 * other, and a pick hides its panel and shows on the player's own card. From there a pick goes to
 * RemoteMatch when one exists; otherwise AfterReplyDelay asks the opponents' cards for an answer.
 * The seat count decides which top bar the cards come from.
 */
using Carrom.Game.Match;
using Carrom.Game.Sound;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>
/// The chat of an online match: an emoji panel and a panel of canned phrases. What the player sends
/// shows on their own card, and two seconds later each opponent's card thinks about an answer.
/// </summary>
public sealed class ChatController : Singleton<ChatController>
{
    public const float ReplyDelay = 2f;

    /// <summary>
    /// A remote match sends a phrase as its index here ("Hi" is 3), so the order carries meaning
    /// between players and is not just the order on screen.
    /// </summary>
    public static readonly string[] listChats =
    [
        "Awesome", "Play Fast", "Good Game", "Hi", "Hello", "Oops", "Nice Shot", "Thanks", "You're Welcome",
        "Lucky Shot", "So Close!", "Trick Shot", "Ehh..", "You'll Lose", "I'll Win", "Queen is mine!", "Bye",
        "Well Played", "Master Stroke", "Later", "Play Later", "Clock is Ticking", "Add Me", "Let's Play",
        "Well Done", "Royal Master",
    ];

    public Sprite[] smileyList = [];
    public SceneObject chatBox = null!;
    public Image[] chatItems = [];
    /// <summary>
    /// Set once fillChatItems has found a picture for each button; until then openChatBox shows
    /// nothing.
    /// </summary>
    public bool canOpenChatBox;
    public SceneObject chatTextBox = null!;
    public SceneObject chatItem = null!;
    public Transform chatItemHolder = null!;
    public bool hasChatMade;
    public PlayerManager seats = null!;

    static bool TwoSeats => LocalStorage.getInstance().players_Playing == PLAYERS_PLAYING.TWO_PLAYER;

    /// <summary>Chat exists only in online matches.</summary>
    protected override void Start()
    {
        // Outside online matches the whole object is switched off, and the pending screens are
        // opened only when it stays on.
        var online = LocalStorage.getInstance().game_Type == GAME_TYPE.ONLINE;
        gameObject.SetActive(online);
        if (online) App.MatchScreens.OpenPending();
    }

    public void chatButtonAction()
    {
        if (chatBox.activeSelf) hideChatBox();
        else openChatBox();
    }

    public void openChatBox()
    {
        fillChatItems();
        if (!canOpenChatBox) return;
        hideChatTextBox();
        chatBox.SetActive(true);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    public void fillChatItems()
    {
        // The two arrays are paired by index, so with unequal lengths nothing is filled and the
        // flag is left as it was.
        if (chatItems.Length != smileyList.Length) return;
        canOpenChatBox = true;
        for (var i = 0; i < chatItems.Length; i++) chatItems[i].sprite = smileyList[i];
    }

    public void hideChatBox() => chatBox.SetActive(false);

    public void hideChatTextBox() => chatTextBox.SetActive(false);

    public void sendChatButtonAction(int index)
    {
        if (index < 0 || index >= smileyList.Length) return;
        hideChatBox();
        PlayerCard().ShowEmoji(smileyList[index]);
        if (Net.RemoteMatch.Instance is { } remote) remote.SendChat(phrase: null, emoji: index);
        else AfterReplyDelay(card => card.ThinkEmojiReply(CHAT_TYPE.RESPONSE, true));
    }

    /// <summary>
    /// Toggles the phrase panel. The first press has no buttons to show yet, so it goes to
    /// createChatView, which builds them and calls back here to open the panel.
    /// </summary>
    public void openChatTextBox()
    {
        if (!hasChatMade)
        {
            createChatView();
            return;
        }
        if (chatTextBox.activeSelf)
        {
            hideChatTextBox();
            return;
        }
        hideChatBox();
        chatTextBox.SetActive(true);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    public void createChatView()
    {
        foreach (var phrase in listChats)
        {
            var button = Instantiate(chatItem, chatItemHolder);
            button.SetActive(true);
            // Declared inside the loop, so each button's listener keeps its own label and sends
            // that label's text.
            var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
            label.text = phrase;
            button.GetComponent<Button>()!.onClick.AddListener(() => chatTextButtonAction(label));
        }
        // Has to be set before the call below: openChatTextBox would otherwise come straight back
        // here and add the phrases over and over.
        hasChatMade = true;
        openChatTextBox();
    }

    public void chatTextButtonAction(Label? txtBox)
    {
        if (string.IsNullOrEmpty(txtBox?.text)) return;
        hideChatTextBox();
        PlayerCard().ShowTextMsg(txtBox.text);
        // Real players answer for themselves: the phrase goes to them by its number.
        if (Net.RemoteMatch.Instance is { } remote) remote.SendChat(phrase: Array.IndexOf(listChats, txtBox.text), emoji: null);
        else AfterReplyDelay(card => card.ThinkTextReply(CHAT_TYPE.RESPONSE, true));
    }

    /// <summary>A phrase in the bubble of the two-seat bar's first card.</summary>
    public void chatTextAction(string textValue)
    {
        if (!string.IsNullOrEmpty(textValue)) seats.topBar_2p!.player1.ShowTextMsg(textValue);
    }

    /// <summary>
    /// One wait serves all the opponents, and their cards are looked up when it ends, not when the
    /// message is sent.
    /// </summary>
    void AfterReplyDelay(Action<PlayerInfoCard> think) =>
        Platform.Tweening.Tween.Sequence().AppendInterval(ReplyDelay).AppendCallback(() =>
        {
            foreach (var card in OpponentCards()) think(card);
        });

    PlayerInfoCard PlayerCard() => TwoSeats ? seats.topBar_2p!.player1 : seats.topBar_4p!.player1;

    /// <summary>
    /// With two seats the opponent is player3, not player2; any other seating uses the three
    /// remaining cards of the four-seat bar.
    /// </summary>
    IEnumerable<PlayerInfoCard> OpponentCards() =>
        TwoSeats ? [seats.topBar_2p!.player3] : [seats.topBar_4p!.player2, seats.topBar_4p.player3, seats.topBar_4p.player4];
}
