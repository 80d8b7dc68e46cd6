/*
 * Turns a PNG file into RGBA bytes and offers two measures of how varied the picture is. Read
 * walks the chunks, gathers the compressed data, inflates it and passes the rows to Unfilter,
 * which rebuilds the pixels with Paeth's help. The constructor is private, so an instance comes
 * only from a file that decoded in full. Unsupported formats raise InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Carrom.Tests.Window;

/// <summary>
/// Just enough of a PNG reader to check a screenshot: 8-bit RGB or RGBA, not interlaced. Decodes the
/// pixels so a test can say the picture is real, not only that a file exists.
/// </summary>
public sealed class Png
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int width { get; }
    public int height { get; }
    /// <summary>RGBA, row by row from the top.</summary>
    public byte[] pixels { get; }

    Png(int width, int height, byte[] pixels) => (this.width, this.height, this.pixels) = (width, height, pixels);

    public static Png Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        // A chunk is a four-byte big-endian length, a four-byte type, the body and a four-byte
        // checksum, hence the step of 12 + length. The checksum is passed over without being
        // compared.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the header body, byte 8 is the bit depth, byte 9 the colour type and byte 12
                // the interlace method.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]} is not read") };
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Image data may be split over several chunks that form one zlib stream, so inflating
        // waits until they are joined and the stream is rewound.
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        // Each row carries one filter byte before its samples: a 2 × 2 RGB picture takes 2 × (2 ×
        // 3 + 1) = 14 bytes. ReadExactly throws if the data ends sooner.
        var raw = new byte[height * (width * channels + 1)];
        inflate.ReadExactly(raw);
        return new Png(width, height, Unfilter(raw, width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The neighbours are the same channel of the pixel to the left, above, and above
                // left, and count as 0 outside the picture. They are read from the rebuilt rows,
                // so the work must run left to right and top to bottom.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                int value = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the low eight bits, as PNG filters count modulo 256: 200 + 100
                // gives 44.
                rows[y * stride + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"row filter {filter}"),
                });
            }
        }
        // RGBA rows are already in the output form; RGB is widened with a solid alpha, so callers
        // can always step by four.
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * 3];
            rgba[i * 4 + 1] = rows[i * 3 + 1];
            rgba[i * 4 + 2] = rows[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b − c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c is chosen.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Variance of the brightness over all pixels: near zero for a blank or one-colour frame.</summary>
    public double BrightnessVariance()
    {
        double sum = 0, squares = 0;
        var count = width * height;
        for (var i = 0; i < count; i++)
        {
            var brightness = (pixels[i * 4] + pixels[i * 4 + 1] + pixels[i * 4 + 2]) / 3.0;
            sum += brightness;
            squares += brightness * brightness;
        }
        var mean = sum / count;
        // Mean of the squares less the square of the mean. A frame half black and half white gives
        // 32512.5 − 16256.25 = 16256.25.
        return squares / count - mean * mean;
    }

    /// <summary>How many different colours the frame holds, counted on a coarse grid.</summary>
    public int DistinctColours()
    {
        // Dropping the low three bits leaves 32 steps a channel, so slight shading does not count
        // as new colours: 200 and 207 both become 25. Alpha is ignored.
        var seen = new HashSet<int>();
        for (var i = 0; i < width * height; i++)
            seen.Add((pixels[i * 4] >> 3) << 10 | (pixels[i * 4 + 1] >> 3) << 5 | pixels[i * 4 + 2] >> 3);
        return seen.Count;
    }
}
