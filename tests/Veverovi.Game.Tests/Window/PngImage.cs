/*
 * Decodes a PNG into one flat array of colour bytes and then answers questions about rectangles of
 * it. Read walks the chunks, joins the compressed data, inflates it and hands the result to
 * Unfilter, which undoes each row's prediction with the help of Paeth. The constructor is private
 * and runs last, so an instance holds finished pixels. The comparisons look at red, green and blue
 * but not alpha. Rectangles are not clipped, so callers must keep them inside the image.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Veverovi.Game.Tests.Window;

/// <summary>A minimal reader of 8-bit RGB and RGBA PNG files, enough to look at a screenshot.</summary>
internal sealed class PngImage
{
    /// <summary>
    /// Rows run from the top with no filter bytes between them, so a pixel starts at (row * Width +
    /// column) * _channels.
    /// </summary>
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        (Width, Height, _channels, _pixels) = (width, height, channels, pixels);
    }

    public int Width { get; }
    public int Height { get; }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        var (width, height, channels) = (0, 0, 0);
        using var compressed = new MemoryStream();
        // The first 8 bytes are the PNG signature, not a chunk.
        for (var at = 8; at < file.Length;)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte
            // checksum; the length counts the data alone.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                (width, height) = ((int)BinaryPrimitives.ReadUInt32BigEndian(data), (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]));
                channels = data[9] switch
                {
                    6 when data[8] == 8 => 4,
                    2 when data[8] == 8 => 3,
                    _ => throw new NotSupportedException($"PNG colour type {data[9]} at depth {data[8]}"),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several chunks, so the pieces are joined in
                // file order before anything is inflated.
                compressed.Write(data);
            }
            // The 12 covers length, type and checksum: a 13-byte header chunk at 8 puts the next
            // chunk at 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }
        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>How many different colours the rectangle holds.</summary>
    public int DistinctColors(int x, int y, int width, int height)
    {
        var colors = new HashSet<int>();
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                var at = (row * Width + column) * _channels;
                // Packs the three bytes into one int so the set can compare them: 1, 2, 3 becomes
                // 0x010203.
                colors.Add(_pixels[at] << 16 | _pixels[at + 1] << 8 | _pixels[at + 2]);
            }
        }
        return colors.Count;
    }

    /// <summary>The share of the rectangle's pixels that differ from <paramref name="expected"/> (by row) by more than <paramref name="threshold"/>, summed over R, G and B.</summary>
    public float ShareDiffering(int x, int y, int width, int height, Func<int, (int R, int G, int B)> expected, int threshold)
    {
        var differing = 0;
        for (var row = y; row < y + height; row++)
        {
            // Asked once per row, with the row counted from the top of the image and not of the
            // rectangle.
            var (r, g, b) = expected(row);
            for (var column = x; column < x + width; column++)
            {
                var at = (row * Width + column) * _channels;
                var distance = Math.Abs(_pixels[at] - r) + Math.Abs(_pixels[at + 1] - g) + Math.Abs(_pixels[at + 2] - b);
                differing += distance > threshold ? 1 : 0;
            }
        }
        // The cast keeps this from being a whole-number division; an empty rectangle gives NaN.
        return differing / (float)(width * height);
    }

    /// <summary>
    /// The share of a rectangle's pixels whose colour differs, summed over R, G and B, by more than
    /// <paramref name="threshold"/> from the same pixel of the rectangle at (<paramref name="otherX"/>, <paramref name="otherY"/>).
    /// </summary>
    public float ShareDifferingFrom(int x, int y, int otherX, int otherY, int width, int height, int threshold) =>
        ShareDifferingFrom(this, x, y, otherX, otherY, width, height, threshold);

    /// <summary>The same comparison against the same rectangle of another image of the same size.</summary>
    public float ShareDifferingFrom(PngImage other, int x, int y, int width, int height, int threshold) =>
        ShareDifferingFrom(other, x, y, x, y, width, height, threshold);

    /// <summary>
    /// Each image is indexed by its own width and channel count, so an RGB image can be compared
    /// with an RGBA one.
    /// </summary>
    private float ShareDifferingFrom(PngImage other, int x, int y, int otherX, int otherY, int width, int height, int threshold)
    {
        var differing = 0;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var at = ((y + row) * Width + x + column) * _channels;
                var there = ((otherY + row) * other.Width + otherX + column) * other._channels;
                var distance = Math.Abs(_pixels[at] - other._pixels[there]) + Math.Abs(_pixels[at + 1] - other._pixels[there + 1]) +
                    Math.Abs(_pixels[at + 2] - other._pixels[there + 2]);
                differing += distance > threshold ? 1 : 0;
            }
        }
        return differing / (float)(width * height);
    }

    /// <summary>
    /// Each row of the inflated data has a filter byte before its stride of pixel bytes. Rows go
    /// top down and bytes left to right, because the predictions read bytes already restored in the
    /// output.
    /// </summary>
    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var row = 0; row < height; row++)
        {
            var filter = data[row * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var raw = data[row * (stride + 1) + 1 + i];
                // The neighbour is the same channel of the previous pixel, hence channels bytes
                // back. Neighbours beyond the left or top edge count as 0.
                var left = i >= channels ? pixels[row * stride + i - channels] : 0;
                var up = row > 0 ? pixels[(row - 1) * stride + i] : 0;
                var upLeft = row > 0 && i >= channels ? pixels[(row - 1) * stride + i - channels] : 0;
                // The sum is taken as an int and the cast keeps its low 8 bits, as the format
                // requires: 250 + 10 gives 4.
                pixels[row * stride + i] = (byte)(raw + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft. For 10, 20 and 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and up wins. Ties go to left, then up; another order would decode
    /// wrong colours.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
