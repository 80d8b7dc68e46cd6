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
        Screen.Reset();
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

    /// <summary>The first mixed sample: with clips that hold one level, it says what played and how loud.</summary>
    protected float FirstSample()
    {
        var buffer = new float[1];
        mixer.Mix(buffer);
        return buffer[0];
    }

    protected static AudioClip Level(float value) => new($"level {value}", Enumerable.Repeat(value, 64).ToArray());
}
