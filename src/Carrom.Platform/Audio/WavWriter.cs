/*
 * Builds the whole WAV in memory, a 44-byte header followed by the samples, then hands it to the
 * stream in one write and leaves the stream open.
 */
using System.Buffers.Binary;

namespace Carrom.Platform.Audio;

/// <summary>Writes clips as 16-bit mono PCM WAV files, so the synthesised sounds can be listened to.</summary>
public static class WavWriter
{
    const int HeaderSize = 44;

    public static void Write(AudioClip clip, Stream stream)
    {
        // Sized from Length but filled from Pcm, so the two must agree: a longer Pcm would throw
        // below, a shorter one leave trailing silence.
        var bytes = new byte[HeaderSize + clip.Length * 2];
        WriteHeader(bytes, clip.Length * 2);
        var samples = clip.Pcm;
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderSize + i * 2), samples[i]);
        stream.Write(bytes);
    }

    static void WriteHeader(Span<byte> header, int dataBytes)
    {
        "RIFF"u8.CopyTo(header);
        // The RIFF size omits its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], AudioClip.SampleRate);
        // Bytes per second: one channel, two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], AudioClip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
    }
}
