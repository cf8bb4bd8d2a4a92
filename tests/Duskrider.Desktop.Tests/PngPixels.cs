/*
 * Decodes a PNG file into one RGBA byte array and answers questions about its pixels, so tests can
 * judge what a window showed. Read takes the size and channel count from the IHDR chunk, joins and
 * inflates the IDAT chunks, and hands the bytes to Unfilter, which undoes the row filters and
 * widens RGB to RGBA. The comparing and counting methods get byte offsets from Offsets and measure
 * colours with Distance, which leaves alpha out.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Duskrider.Platform.Media;
using Duskrider.Platform.Widgets;

namespace Duskrider.Desktop.Tests;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNG files the game's screenshots are.</summary>
public sealed class PngPixels
{
    /// <summary>
    /// Four bytes a pixel in the order R, G, B, A, rows without padding, so pixel (x, y) starts at
    /// (y * Width + x) * 4.
    /// </summary>
    private readonly byte[] rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public uint this[int x, int y] => BinaryPrimitives.ReadUInt32BigEndian(rgba.AsSpan((y * Width + x) * 4, 4));

    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Within IHDR, byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6 is
                // RGBA) and byte 12 the interlace method.
                if (data[8] != 8 || data[12] != 0 || data[9] is not (2 or 6))
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA without interlacing is read here.");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The image data is one zlib stream that may be split over several IDAT chunks, so
                // they are joined before inflating.
                compressed.Write(data);
            }
            // Besides its data a chunk has 4 bytes of length, 4 of type and 4 of CRC: IHDR at 8
            // with 13 data bytes puts the next chunk at 33.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>How many different colours the picture holds.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                seen.Add(this[x, y]);
        }
        return seen.Count;
    }

    /// <summary>The share of pixels, 0 to 1, whose colour differs from the other picture's by more than a little.</summary>
    public double ShareDifferentFrom(PngPixels other) => ShareDifferentFrom(other, new WidgetRect(default, new(Width, Height)));

    /// <summary>As above, over the pixels inside <paramref name="area"/> only.</summary>
    public double ShareDifferentFrom(PngPixels other, WidgetRect area)
    {
        if (other.Width != Width || other.Height != Height)
            return 1.0;
        var (different, all) = (0, 0);
        foreach (var i in Offsets(area))
        {
            all++;
            // The sum over R, G and B must pass 24: a shift of 8 in each channel still counts as
            // equal, 9 in each does not.
            if (Distance(rgba.AsSpan(i), other.rgba[i], other.rgba[i + 1], other.rgba[i + 2]) > 24)
                different++;
        }
        return all == 0 ? 0.0 : different / (double)all;
    }

    /// <summary>How many pixels inside <paramref name="area"/> are within <paramref name="tolerance"/> (summed over R, G, B) of a colour.</summary>
    public int CountNear(WidgetRect area, Color colour, int tolerance) =>
        Offsets(area).Count(i => Distance(rgba.AsSpan(i), colour.R, colour.G, colour.B) <= tolerance);

    /// <summary>The byte offsets of the pixels inside the area, clipped to the picture.</summary>
    private IEnumerable<int> Offsets(WidgetRect area)
    {
        // Edges are truncated, and the right and bottom ones are excluded: Min.X 10.7 and Max.X
        // 20.7 give columns 10 to 19.
        int left = Math.Max(0, (int)area.Min.X), top = Math.Max(0, (int)area.Min.Y);
        int right = Math.Min(Width, (int)area.Max.X), bottom = Math.Min(Height, (int)area.Max.Y);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
                yield return (y * Width + x) * 4;
        }
    }

    private static int Distance(ReadOnlySpan<byte> pixel, byte r, byte g, byte b) =>
        Math.Abs(pixel[0] - r) + Math.Abs(pixel[1] - g) + Math.Abs(pixel[2] - b);

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        var line = new byte[stride];
        var result = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // A row is stored as one filter byte and then stride bytes: with 2 RGB pixels a row,
            // the filter bytes sit at 0, 7, 14 and so on.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left and corner lie one whole pixel back, not one byte; line is already decoded
                // before i, and neighbours outside the picture count as 0.
                int left = i >= channels ? line[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 200 + 100 gives
                // 44.
                line[i] = (byte)(line[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var to = (y * width + x) * 4;
                result[to] = line[x * channels];
                result[to + 1] = line[x * channels + 1];
                result[to + 2] = line[x * channels + 2];
                result[to + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (previous, line) = (line, previous);
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b: 10, 20 and 12 give p = 18
    /// and distances 8, 2 and 6, hence 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
