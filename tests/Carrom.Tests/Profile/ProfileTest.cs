using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;

namespace Carrom.Tests.Profile;

/// <summary>Every profile test starts from a fresh install: an empty store, no cloud restore running.</summary>
public abstract class ProfileTest : IDisposable
{
    protected readonly RecordingStore Store = new();
    protected readonly RecordingAuthDbManager Cloud;

    protected ProfileTest()
    {
        Prefs.Use(Store);
        LocalStorage.ResetForTests();
        Global.readingData = false;
        StatsData.ResetForTests();
        ShopData.ResetForTests();
        AuthDbManager.ResetForTests();
        Cloud = new RecordingAuthDbManager();
    }

    /// <summary>Forgets what the set-up of a case wrote, so only the action under test is seen.</summary>
    protected void ClearRecords()
    {
        Store.Written.Clear();
        Cloud.Writes.Clear();
    }

    public void Dispose()
    {
        Global.readingData = false;
        AuthDbManager.ResetForTests();
        StatsData.ResetForTests();
        Prefs.Use(new MemoryPreferenceStore());
    }
}
