using Carrom.Game.App;

namespace Carrom.Tests.Online;

/// <summary>The save store holds the guest secrets, so only its owner may read it.</summary>
public sealed class StoreToOwnerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("carrom-owner").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_store_and_its_write_ahead_files_become_the_owners_alone_and_nothing_else_is_touched()
    {
        if (OperatingSystem.IsWindows()) return;
        foreach (var name in new[] { "prefs.db", "prefs.db-wal", "prefs.db-shm", "carrom.log" })
        {
            File.WriteAllText(Path.Combine(folder, name), "");
            File.SetUnixFileMode(Path.Combine(folder, name), (UnixFileMode)0b110_100_100);
        }

        StoreToOwner.Apply(folder);

        foreach (var name in new[] { "prefs.db", "prefs.db-wal", "prefs.db-shm" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, name)));
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(Path.Combine(folder, "carrom.log")));
    }
}
