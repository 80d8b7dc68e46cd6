using Carrom.Game.Core;
using Carrom.Platform.Cloud;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Profile;

/// <summary>
/// Watches who the cloud backend says is signed in and writes single fields of that player's cloud node.
/// An anonymous account counts as nobody: nothing is read or written for it. The game has no sign-in of
/// its own; it uses whatever account the backend keeps.
/// </summary>
public sealed class AuthDbManager : Singleton<AuthDbManager>
{
    /// <summary>Root of every player's node in the cloud tree.</summary>
    public const string usersRoot = "u";

    protected override bool Persistent => true;

    /// <summary>The cloud backend; set by whoever builds the controller, before its first frame.</summary>
    public ICloudBackend? backend;
    /// <summary>The account seen at the last sign-in change.</summary>
    public CloudUser? user;
    public bool isSignedIn;

    protected override void Start() => Initialize();

    public void Initialize()
    {
        if (backend is not null) backend.StateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        try
        {
            if (backend is not null) backend.StateChanged -= OnStateChanged;
        }
        catch (Exception) { /* the backend may already be gone at exit */ }
        backend = null;
        base.OnDestroy();
    }

    // Sign-in news arrives on the backend's thread; everything it leads to happens on the main thread.
    void OnStateChanged() => MainThread.Post(AuthStateChanged);

    public void AuthStateChanged()
    {
        var current = backend?.CurrentUser;
        if (current == user) return;
        if (current is { IsAnonymous: true })
        {
            Global.WarningLog("AuthStateChanged IsAnonymous", true);
            return;
        }
        isSignedIn = current is not null;
        if (current is null && user is not null) Global.DebugLog("Signed Out " + user.UserId, false);
        user = current;
        if (!isSignedIn) return;
        Global.WarningLog("Signed in " + current!.UserId, true);
        NodeManager.Instance?.CheckVersion();
    }

    /// <summary>The signed-in player's id, or null when there is none or it is anonymous.</summary>
    public string? EligibleUserId => backend?.CurrentUser is { IsAnonymous: false, UserId.Length: > 0 } u ? u.UserId : null;

    /// <summary>The cloud path of a field of the signed-in player's node.</summary>
    public static string UserPath(string uid, params string[] names) => string.Join("/", [usersRoot, uid, .. names]);

    public void WriteDataInUser(string node, string subNode, int value) =>
        InUserNode("writeDataInUser", uid => backend!.SetValue(UserPath(uid, node, subNode), value));

    public void WriteDataInUser(string node, string subNode, string value) =>
        InUserNode("writeDataInUser", uid => backend!.SetValue(UserPath(uid, node, subNode), value));

    public void RemoveNodeInUser(string nodeName) =>
        InUserNode("RemoveNodeInUser", uid => backend!.RemoveValue(UserPath(uid, nodeName)));

    /// <summary>Ends a finished check: the first one ever grants the login rewards; both copies move up one.</summary>
    public void IncrementVersion()
    {
        if (EligibleUserId is not { } uid) return;
        Prefs.WriteGroup(() =>
        {
            if (StatsData.Version == 0) GrantLoginRewards();
            StatsData.Version += 1;
        });
        backend!.SetValue(UserPath(uid, UserNode.rootVersion), StatsData.Version);
    }

    public static void GrantLoginRewards()
    {
        StatsData.Coins += 9999;
        StatsData.Gems += 50;
        StatsData.PowerAim += 5;
    }

    void InUserNode(string what, Action<string> send)
    {
        if (backend?.CurrentUser is { IsAnonymous: true })
        {
            // Quiet unless asked for: an anonymous account is the usual case here, and this runs on every change.
            Global.WarningLog(what + " IsAnonymous", false);
            return;
        }
        if (EligibleUserId is not { } uid) return;
        // A write that cannot even start must never cost the change the player just made locally.
        try { send(uid); }
        catch (Exception) { }
    }
}
