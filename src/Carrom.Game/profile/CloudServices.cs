using Carrom.Platform.Cloud;
using Carrom.Platform.Preferences;

namespace Carrom.Game.Profile;

/// <summary>
/// The outside services of one run, all kept in files: the cloud copy (the data folder's cloud.json, or a
/// file shared by several data folders), the remote-switch override file and the analytics lines.
/// </summary>
public sealed class CloudServices : IDisposable
{
    public const string CloudFileName = "cloud.json", RemoteConfigFileName = "remote-config.json", AnalyticsFileName = "analytics.jsonl";

    public readonly FileCloudBackend cloud;
    public readonly RemoteConfig remoteConfig;
    public readonly AnalyticsLog analytics;

    CloudServices(FileCloudBackend cloud, RemoteConfig remoteConfig, AnalyticsLog analytics) =>
        (this.cloud, this.remoteConfig, this.analytics) = (cloud, remoteConfig, analytics);

    /// <summary>Opens the services; the preference store must already be in use. Without a player name the account is this install's anonymous one.</summary>
    public static CloudServices Open(string? cloudFile, string? cloudUser)
    {
        var user = cloudUser is null ? new CloudUser(GameData.CloudAnonymousId, true) : new CloudUser(cloudUser, false);
        return new CloudServices(
            new FileCloudBackend(cloudFile ?? DataFolder.FileIn(CloudFileName), user),
            new RemoteConfig(DataFolder.FileIn(RemoteConfigFileName)),
            new AnalyticsLog(DataFolder.FileIn(AnalyticsFileName)));
    }

    /// <summary>Hands the services to the persistent controllers, before their first frame.</summary>
    public void Connect()
    {
        AuthDbManager.Instance!.backend = cloud;
        BackendManager.Instance!.remoteConfig = remoteConfig;
        BackendManager.Instance.analytics = analytics;
    }

    // The cloud's last writes go out before the game lets go of anything else.
    public void Dispose()
    {
        cloud.Dispose();
        analytics.Dispose();
    }
}
