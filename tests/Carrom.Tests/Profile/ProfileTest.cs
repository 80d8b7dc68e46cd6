using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Profile;

/// <summary>Every profile test starts from a fresh install: an empty store, no cloud restore running.</summary>
public abstract class ProfileTest : EngineTest
{
    protected readonly RecordingStore Store = new();
    protected readonly FakeCloud Cloud = new();
    protected readonly AuthDbManager Auth;

    protected ProfileTest()
    {
        Prefs.Use(Store);
        Auth = new SceneObject("AuthDbManager").AddComponent<AuthDbManager>();
        Auth.backend = Cloud;
    }

    /// <summary>Forgets what the set-up of a case wrote, so only the action under test is seen.</summary>
    protected void ClearRecords()
    {
        Store.Written.Clear();
        Cloud.Writes.Clear();
    }

    public override void Dispose()
    {
        Prefs.Use(new MemoryPreferenceStore());
        base.Dispose();
    }
}
