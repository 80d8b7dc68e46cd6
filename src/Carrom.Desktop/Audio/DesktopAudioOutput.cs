using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Carrom.Platform.Audio;
using Carrom.Platform.Diagnostics;
using Raylib_cs;

namespace Carrom.Desktop.Audio;

/// <summary>
/// Streams the mixer to the sound device: the device's thread pulls float frames through a
/// callback. Without a device (no sound card, a CI machine) the game runs silent.
/// </summary>
public sealed unsafe class DesktopAudioOutput : IDisposable
{
    // About 23 ms a buffer: short enough that a hit sounds with the contact.
    const int BufferFrames = 1024;

    // The device calls a static function, so that is where it finds the mixer.
    static AudioMixer? streaming;

    readonly AudioStream stream;

    DesktopAudioOutput(AudioStream stream, bool isPlaying)
    {
        this.stream = stream;
        IsPlaying = isPlaying;
    }

    /// <summary>False when there is no sound device.</summary>
    public bool IsPlaying { get; private set; }

    public static DesktopAudioOutput Start(AudioMixer mixer)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            DebugConsole.Warning("No sound device found; the game runs without sound.");
            return new DesktopAudioOutput(default, isPlaying: false);
        }
        streaming = mixer;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, (uint)mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new DesktopAudioOutput(stream, isPlaying: true);
    }

    public void Dispose()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        streaming = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        // The stream only exists while a mixer is streaming, so this is never null in practice.
        if (streaming is not { } mixer) return;
        var output = new Span<float>(buffer, (int)frames * mixer.Channels);
        // An exception must not cross into the device's thread: play silence instead.
        try
        {
            mixer.Mix(output);
        }
        catch (Exception error)
        {
            output.Clear();
            DebugConsole.Error($"Audio mixing failed: {error.Message}");
        }
    }
}
