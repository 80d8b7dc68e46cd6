using System.Globalization;
using Carrom.Platform.Cloud;
using Carrom.Platform.Preferences;

// Two jobs for tests that need a second process:
//   <store file> <key> <int value>: writes one int into a preference store, says "ready", then waits to be
//     killed, so a test can check that a set value outlives a process that never got to close its store;
//   cloud <cloud file> <prefix> <count>: sets fields <prefix>0 .. <prefix>(count-1) of one player's cloud
//     node, one write at a time, then closes the backend so every write is on disk, and says "done".
if (args.Length == 4 && args[0] == "cloud") return WriteCloudFields(args[1], args[2], Number(args[3]));
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Carrom.StoreProbe <store file> <key> <int value> | cloud <cloud file> <prefix> <count>");
    return 2;
}

var store = new SqlitePreferenceStore(args[0]);
store.SetInt(args[1], Number(args[2]));
Console.WriteLine("ready");
Console.Out.Flush();

// Never close the store on purpose; give up after a while in case nobody comes to kill us.
Thread.Sleep(TimeSpan.FromMinutes(1));
GC.KeepAlive(store);
return 1;

static int WriteCloudFields(string file, string prefix, int count)
{
    using (var cloud = new FileCloudBackend(file, new CloudUser("shared", IsAnonymous: false)))
    {
        for (var i = 0; i < count; i++)
        {
            cloud.SetValue($"u/shared/C/{prefix}{i}", i);
            // Spread the writes out so the two writers take turns at the file many times.
            if (i % 10 == 0) Thread.Sleep(1);
        }
        if (!cloud.WaitIdle(TimeSpan.FromSeconds(60))) return 1;
    }
    Console.WriteLine("done");
    return 0;
}

static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
