using System.Globalization;
using Carrom.Platform.Cloud;
using Carrom.Platform.Preferences;

// A child process for the store tests: it writes into a preference store, says "ready", then waits to be
// killed, so a test can check what outlives a process that never got to close its store.
//   set <store file> <key> <int>           one value
//   locked <data folder> <key> <int>       the same, after taking the folder the way the game does
//   group <store file> <key1> <key2> <int> a group of two values, killed between the two sets
// It also writes into a shared cloud file, beside other writers, and then exits:
//   cloud <cloud file> <prefix> <count>     fields <prefix>0 .. <prefix>(count-1), one write at a time; "done"
//                                           once every write is on disk
const string Usage = "usage: Carrom.StoreProbe set|locked <path> <key> <int> | group <path> <key1> <key2> <int> | cloud <path> <prefix> <count>";
if (args.Length < 4) return Fail(Usage);

IDisposable held;
switch (args[0])
{
    case "set":
        var store = new SqlitePreferenceStore(args[1]);
        store.SetInt(args[2], Int(args[3]));
        held = store;
        Ready();
        break;
    case "locked":
        try
        {
            DataFolder.Use(args[1]);
            var session = DataFolderSession.Open();
            session.Store.SetInt(args[2], Int(args[3]));
            held = session;
        }
        catch (SaveFolderException e)
        {
            // As the game does: one line and exit code 1.
            return Fail(e.Message, 1);
        }
        Ready();
        break;
    case "group" when args.Length == 5:
        var grouped = new SqlitePreferenceStore(args[1]);
        held = grouped;
        grouped.WriteGroup(() =>
        {
            grouped.SetInt(args[2], Int(args[4]));
            Ready();
            Linger();
            grouped.SetInt(args[3], Int(args[4]));
        });
        break;
    case "cloud":
        return WriteCloudFields(args[1], args[2], Int(args[3]));
    default:
        return Fail(Usage);
}

Linger();
GC.KeepAlive(held);
return 1;

static int WriteCloudFields(string file, string prefix, int count)
{
    using (var cloud = new FileCloudBackend(file, new CloudUser("shared", IsAnonymous: false)))
    {
        for (var i = 0; i < count; i++)
        {
            cloud.SetValue($"u/shared/C/{prefix}{i}", i);
            // Spread the writes out so the writers take turns at the file many times.
            if (i % 10 == 0) Thread.Sleep(1);
        }
        if (!cloud.WaitIdle(TimeSpan.FromSeconds(60))) return 1;
    }
    Ready("done");
    return 0;
}

static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

static void Ready(string word = "ready")
{
    Console.WriteLine(word);
    Console.Out.Flush();
}

// Never close the store on purpose; give up after a while in case nobody comes to kill us.
static void Linger() => Thread.Sleep(TimeSpan.FromMinutes(1));

static int Fail(string message, int exitCode = 2)
{
    Console.Error.WriteLine(message);
    return exitCode;
}
