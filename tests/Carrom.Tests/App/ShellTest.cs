using Carrom.Tests.Support;
using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.App.Building;
using Carrom.Platform.Audio;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Tests.Profile;

namespace Carrom.Tests.App;

/// <summary>
/// A fresh install with the shell's persistent controllers and its scenes, on a one-channel mixer whose
/// output can be read back, counters grouped by commas and links caught instead of opened.
/// </summary>
public abstract class ShellTest : ProfileTest
{
    protected readonly AudioMixer mixer = new(channels: 1);
    protected readonly List<Uri> opened = new();
    protected readonly AudioManager audio;
    protected readonly LoadingManager loading;
    protected readonly AppController app;
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly Action<Uri> opener = Device.UrlOpener;

    protected ShellTest()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SoundSystem.Mixer = mixer;
        Device.UrlOpener = opened.Add;
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        audio = new SceneObject("AudioManager").AddComponent<AudioManager>();
        loading = LoadingBuilder.Build();
        app = new SceneObject("AppController").AddComponent<AppController>();
        GameScenes.RegisterAll();
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Device.UrlOpener = opener;
        SoundSystem.Mixer = new AudioMixer();
        base.Dispose();
    }

    protected static InfoMaster Info => InfoMaster.Instance!;

    protected CommonUI Bar => app.commonUI;

    /// <summary>Loads a scene as the window does for its first one, and lets it start.</summary>
    protected void Open(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        host.Frame();
    }

    protected static T Find<T>(SceneObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return Assert.Single(found);
    }

    protected static List<T> FindAll<T>(SceneObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>With clips that hold one level, what is heard says what played and how loud.</summary>
    protected float Heard() => HeardSound.Heard(mixer);

    protected static AudioClip Level(float value) => HeardSound.Level(value);
}
