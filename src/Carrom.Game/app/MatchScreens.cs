using Carrom.Game.Online;

namespace Carrom.Game.App;

/// <summary>
/// The screens that open inside an online match by name, for <c>--open NAME</c>, once the match has
/// started; the home screens are <see cref="HomeScreens"/>.
/// </summary>
public static class MatchScreens
{
    static readonly (string name, Action open)[] screens =
    [
        ("chat", () => ChatController.Instance?.openChatBox()),
    ];

    public static IEnumerable<string> Names => screens.Select(s => s.name);

    public static bool Exists(string name) => screens.Any(s => s.name == name);

    /// <summary>The screen the next match start opens; cleared once opened.</summary>
    public static string? Pending { get; set; }

    public static void OpenPending()
    {
        var name = Pending;
        Pending = null;
        foreach (var (screen, open) in screens)
            if (screen == name) open();
    }
}
