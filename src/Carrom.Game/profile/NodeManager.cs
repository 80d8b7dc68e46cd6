using System.Globalization;
using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Platform.Cloud;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Profile;

/// <summary>
/// After a sign-in, compares the local and cloud versions of the player's progress. When the cloud's is
/// higher it reads the whole node and restores it here; when the local one is higher (or the cloud has no
/// copy yet) it writes the local values up, so progress made offline is never thrown away. Either way both
/// versions then move up by one. Reads complete on the backend's thread and only set flags; the preference
/// store is touched in the per-frame check on the main thread.
/// </summary>
public sealed class NodeManager : Singleton<NodeManager>
{
    static readonly IReadOnlyDictionary<string, object?> NoNode = new Dictionary<string, object?>();

    protected override bool Persistent => true;

    public IReadOnlyDictionary<string, object?> cloudDataAll = NoNode;
    public IReadOnlyDictionary<string, object?> cloudData_NodeC = NoNode, cloudData_NodeG = NoNode, cloudData_NodeL = NoNode;
    /// <summary>Held when fetched, never applied.</summary>
    public IReadOnlyDictionary<string, object?>? cloudData_NodeE, cloudData_NodeCH, cloudData_NodeS;
    public volatile int serverVersion;
    /// <summary>Reloads the home screen after a check, so it shows what the check changed; set by the builder.</summary>
    public Action? reloadHome;

    // Set on the backend's thread when the local copy is the newer one.
    volatile bool writeLocalUp;

    static AuthDbManager? Auth => AuthDbManager.Instance;

    public void CheckVersion()
    {
        var clientVersion = StatsData.Version;
        if (Auth?.EligibleUserId is not { } uid) return;
        Auth.backend!.ReadOnce(AuthDbManager.UserPath(uid, UserNode.rootVersion), read => VersionRead(read, clientVersion));
    }

    void VersionRead(CloudRead read, int clientVersion)
    {
        if (read.Status == CloudReadStatus.Faulted)
        {
            Global.WarningLog("CheckVersion Faulted", true);
            return;
        }
        if (!read.Exists)
        {
            // A cloud that has never held this player's copy gets the local one.
            Global.WarningLog("CheckVersion Missing", true);
            writeLocalUp = true;
            return;
        }
        Global.WarningLog("CheckVersion Exists", true);
        if (!int.TryParse(read.Value as string, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
        {
            Global.WarningLog($"CheckVersion skipped: the cloud version '{read.Value}' is not a whole number", true);
            return;
        }
        serverVersion = version;
        if (version > clientVersion) GetData();
        else if (version < clientVersion) writeLocalUp = true;
        else Global.moveNext = true;
    }

    public void GetData()
    {
        Global.readingData = true;
        Global.WarningLog("readUserData", true);
        if (Auth?.EligibleUserId is not { } uid)
        {
            Global.readingData = false;
            return;
        }
        Auth.backend!.ReadOnce(AuthDbManager.UserPath(uid), DataRead);
    }

    void DataRead(CloudRead read)
    {
        if (read.Status != CloudReadStatus.Completed || read.Value is not IReadOnlyDictionary<string, object?> all)
        {
            // Nothing to apply: let the field writes flow again rather than stop them for the whole run.
            Global.WarningLog("readUserData found nothing to restore", true);
            Global.readingData = false;
            return;
        }
        cloudDataAll = all;
        cloudData_NodeC = Child(all, UserNode.userCommon) ?? NoNode;
        cloudData_NodeG = Child(all, UserNode.userGame) ?? NoNode;
        cloudData_NodeL = Child(all, UserNode.userLevel) ?? NoNode;
        cloudData_NodeE = Child(all, UserNode.userEquipments);
        cloudData_NodeCH = Child(all, UserNode.userChests);
        Global.WarningLog("Data Fetched", true);
        Global.copyData = true;
    }

    protected override void Update()
    {
        if (Global.copyData)
        {
            Global.copyData = false;
            CopyData();
        }
        if (writeLocalUp)
        {
            writeLocalUp = false;
            WriteLocalUp();
            Finish();
        }
        if (Global.moveNext)
        {
            Global.moveNext = false;
            Finish();
        }
    }

    public void CopyData()
    {
        // One restore is one change of the save: all of it lands, or none of it.
        Prefs.WriteGroup(() =>
        {
            StatsData.Version = serverVersion;
            CopyNodeC();
            CopyNodeG();
            CopyNodeL();
            Global.WarningLog("Data Filled", true);
            CheckFixUserLevel();
        });
        Global.readingData = false;
        Finish();
    }

    public void CopyNodeC() => CopyNode(UserNode.userCommon, cloudData_NodeC);
    public void CopyNodeG() => CopyNode(UserNode.userGame, cloudData_NodeG);
    public void CopyNodeL() => CopyNode(UserNode.userLevel, cloudData_NodeL);

    /// <summary>With no user level yet, rebuilds the total XP from the win and loss counts; never below zero.</summary>
    public static void CheckFixUserLevel()
    {
        if (StatsData.UserLevel != 0) return;
        var total = 0;
        if (StatsData.GamesPlayed > 0) total += StatsData.GamesWon * XP_CONSTS.NORMAL.won + StatsData.GamesLost * XP_CONSTS.NORMAL.lost;
        if (StatsData.LevelPlayed > 0) total += StatsData.LevelWon * XP_CONSTS.CHALLENGE.won + StatsData.LevelLost * XP_CONSTS.CHALLENGE.lost;
        StatsData.TotalXp = Math.Max(0, total);
    }

    void Finish()
    {
        reloadHome?.Invoke();
        Auth?.IncrementVersion();
    }

    /// <summary>Sends every cloud field's local value up to the signed-in player's node.</summary>
    public static void WriteLocalUp()
    {
        Global.WarningLog("Writing the local copy up", true);
        foreach (var field in CloudFields.All)
        {
            var value = field.local();
            if (value is string text) Auth?.WriteDataInUser(field.node, field.field, text);
            else Auth?.WriteDataInUser(field.node, field.field, (int)value);
        }
    }

    static void CopyNode(string node, IReadOnlyDictionary<string, object?> cloud)
    {
        var fields = CloudFields.RestoredIn(node);
        foreach (var (key, value) in cloud)
        {
            if (!fields.TryGetValue(key, out var field)) continue;
            if (value is not string text || !field.restore!(text))
                Global.WarningLog($"skipped the cloud value {node}/{key}: '{value}' is not what it should hold", true);
        }
    }

    static IReadOnlyDictionary<string, object?>? Child(IReadOnlyDictionary<string, object?> all, string name) =>
        all.GetValueOrDefault(name) as IReadOnlyDictionary<string, object?>;
}
