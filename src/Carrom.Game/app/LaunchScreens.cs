using Carrom.Game.Online;

namespace Carrom.Game.App;

/// <summary>
/// The screens <c>--open NAME</c> opens once their scene has started, so play-throughs and screenshots
/// need no clicking: the online set-up and the rooms over home, the chat panel in an online match.
/// </summary>
public static class LaunchScreens
{
    static readonly (string name, bool inMatch, Action open)[] screens =
    [
        ("online", false, () => PopupManager.Instance?.popup_Online?.Show()),
        ("rooms", false, OpenRooms),
        ("chat", true, () => ChatController.Instance?.openChatBox()),
    ];

    public static IEnumerable<string> Names => screens.Select(s => s.name);

    public static bool Exists(string name) => screens.Any(s => s.name == name);

    /// <summary>Whether the screen lives in a match rather than over home.</summary>
    public static bool InMatch(string name) => screens.Any(s => s.name == name && s.inMatch);

    /// <summary>The screen the next start of its scene opens; cleared once opened.</summary>
    public static string? Pending { get; set; }

    public static void OpenPending(bool inMatch)
    {
        foreach (var (name, match, open) in screens)
            if (name == Pending && match == inMatch)
            {
                Pending = null;
                open();
            }
    }

    static void OpenRooms()
    {
        LocalStorage.getInstance().game_Type = GAME_TYPE.ONLINE;
        UsersManager.ResetPlayers();
        PopupManager.Instance?.popup_Rooms?.Show();
    }
}
