using System.Globalization;
using Carrom.Platform.Preferences;

// Writes one int into a preference store, says "ready", then waits to be killed, so a test can check
// that a set value outlives a process that never got to close its store.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Carrom.StoreProbe <store file> <key> <int value>");
    return 2;
}

var store = new SqlitePreferenceStore(args[0]);
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
Console.WriteLine("ready");
Console.Out.Flush();

// Never close the store on purpose; give up after a while in case nobody comes to kill us.
Thread.Sleep(TimeSpan.FromMinutes(1));
GC.KeepAlive(store);
return 1;
