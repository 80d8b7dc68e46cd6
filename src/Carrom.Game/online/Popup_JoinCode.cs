using Carrom.Game.App;
using Carrom.Game.Online.Net;
using Carrom.Game.Sound;
using Carrom.Platform.Input;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Online;

/// <summary>
/// Joins a friend's private match by the invite code they read out: type it, Enter or JOIN sends it,
/// Escape backs out. An unknown code says so and leaves the code there to mend.
/// </summary>
public sealed class Popup_JoinCode : PopupBase
{
    public const string TypeCode = "Type the code your friend reads out", Looking = "Looking for the match...";
    public const int MostLetters = 12;

    public InputField code = null!;
    public Label message = null!;
    public Popup_Rooms popupRooms = null!;
    /// <summary>A code was sent and its answer is awaited.</summary>
    public bool asked;

    static OnlineService? Server => OnlineService.Instance is { IsReal: true } online ? online : null;

    public void Show()
    {
        asked = false;
        code.text = "";
        message.text = TypeCode;
        Open();
        FocusCode();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    /// <summary>Ready to type at once, as a desktop player expects; after a refusal, to mend the code.</summary>
    void FocusCode()
    {
        EventSystem.current?.SetSelected(code.gameObject);
        code.OnSelect();
    }

    /// <summary>The field's edit ended; with Enter that is a send.</summary>
    public void OnEndEdit(string _)
    {
        if (PlatformInput.GetKeyDown(Key.Enter)) Click_Join();
    }

    public void Click_Join()
    {
        if (asked || Server is not { } server) return;
        if (code.text.Trim().Length == 0)
        {
            message.text = TypeCode;
            return;
        }
        asked = true;
        message.text = Looking;
        server.JoinPrivate(code.text);
    }

    protected override void Update()
    {
        if (BackKey.Pressed())
        {
            Close();
            return;
        }
        if (!asked || Server is not { } server) return;
        // In the friend's room, or straight into the match when the code filled its last seat.
        if (server.AwaitingMatch ? server.Queue is not null : server.Match is not null)
        {
            if (server.Queue is { } queue)
            {
                // The room is known only now: its fee and prize are the server's.
                LocalStorage.getInstance().roomSelected = ServerRoom.For(queue, server.Rooms);
                LocalStorage.getInstance().players_Playing = queue.Seats > 2 ? PLAYERS_PLAYING.FOUR_PLAYER : PLAYERS_PLAYING.TWO_PLAYER;
            }
            else LocalStorage.getInstance().roomSelected = ServerRoom.Of(server.Match!, server.Rooms);
            Close();
            popupRooms.Close();
            popupRooms.popupOpponent.ShowQueue();
        }
        else if (!server.AwaitingMatch)
        {
            asked = false;
            message.text = server.Problem ?? OnlineService.UnknownCode;
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.4f);
            FocusCode();
        }
    }
}
