/*
 * Checks the WAV export twice: the whole shared bank written to a temporary folder, and one
 * four-sample clip written to memory and read back by byte offset.
 */
using System.Buffers.Binary;
using Carrom.Game.Sound.Synthesis;
using Carrom.Platform.Audio;

namespace Carrom.Tests.Audio;

public sealed class SoundBankExportTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>, IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the random part gives every test its own
    /// folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "carrom-sounds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory test creates no folder, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Every_clip_is_written_as_a_readable_wav_file()
    {
        var clips = fixture.Bank.AllClips.ToArray();

        var files = SoundBankExport.WriteWavFiles(fixture.Bank, folder);

        // Zip stops at the shorter sequence, so the counts must match before the pairs mean
        // anything. The pairing also needs the files returned in clip order.
        Assert.Equal(clips.Length, files.Count);
        Assert.Equal(clips.Length, files.Distinct().Count());
        Assert.Contains(files, file => Path.GetFileName(file) == "sfx_PocketOutList_2.wav");
        foreach (var (clip, file) in clips.Zip(files))
        {
            var bytes = File.ReadAllBytes(file);
            // A 44-byte header, then two bytes per sample; the field at offset 40 repeats the data
            // size.
            Assert.Equal(44 + clip.Length * 2, bytes.Length);
            Assert.Equal(bytes.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        }
    }

    [Fact]
    public void A_wav_file_holds_the_clip_as_16_bit_mono_samples()
    {
        var clip = new AudioClip("test", [0f, 0.5f, -1f, 1.5f]);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // Samples are scaled by 32767, rounded and clamped: 0.5 gives 16383.5 and so 16384, while
        // 1.5 is held at 32767.
        short[] expected = [0, 16384, -32767, 32767];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
    }
}
