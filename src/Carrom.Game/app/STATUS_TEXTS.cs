/*
 * Fixed wording for login, loading, navigation and time-out messages, with a list of general
 * connection errors. The constants are copied into the assemblies that use them when those are
 * compiled, so a changed text needs them rebuilt, while the list is read at run time.
 */
namespace Carrom.Game.App;

/// <summary>Status strings kept for the screens that may show them.</summary>
public static class STATUS_TEXTS
{
    public const string LOGIN_PROGRESS = "facebook login, in progress...";
    public const string LOGIN_FAILED = "facebook login, failed!";
    public const string LOGIN_SUCCESS = "facebook login, successful";
    public const string SCREEN_TUTORIAL = "STARTING TUTORIAL";
    public const string INITIALIZE_GAME = "INITIALIZING GAME";
    public const string SCREEN_GAMEOVER = "UPDATING GAMEOVER";
    public const string SCREEN_GAME = "SETTING UP GAME SCREEN";
    public const string SCREEN_HOME = "NAVIGATING HOME";
    public const string PLEASE_WAIT = "PLEASE WAIT";
    public const string PLEASE_BE_PATIENT = "PLEASE BE PATIENT";
    public const string TIMEOUT = "TIMEOUT, RESTART GAME!";

    /// <summary>
    /// Entries have no keys, so code that picks one by index depends on their order.
    /// </summary>
    public static readonly IReadOnlyList<string> ERROR_LIST =
    [
        "SOMETHING WENT WRONG", "TIMEOUT PLEASE WAIT", "UNABLE TO CONNECT", "SERVICE UNAVAILABLE",
        "SERVER NOT REACHABLE", "CHECK YOUR INTERNET", "CONNECTIVITY ISSUE",
    ];
}
