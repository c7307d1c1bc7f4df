/*
 * Checks the PNG encoder by decoding its output with a small reader written here. The file is cut
 * into chunks, each checksum is computed again, the header fields are read, and the image data is
 * inflated and unfiltered back to raw pixels. Those must equal the source bytes. The helpers
 * follow the order of a real decoder and share no code with the encoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Tests.UI;

public class PngEncoderTests
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Encoded_images_decode_to_the_same_pixels_with_valid_chunk_checksums()
    {
        // Width and height differ, so swapping them would show.
        var source = Pattern(width: 5, height: 3);
        var file = PngEncoder.Encode(source);

        Assert.Equal(Signature, file[..8]);
        var chunks = ReadChunks(file);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(chunk => chunk.Type));
        Assert.All(chunks, chunk => Assert.Equal(BitwiseCrc(chunk.TypeAndData), chunk.Crc));

        var header = chunks[0].Data;
        // The header holds width and height as big-endian integers, then bit depth 8 and colour
        // type 6, which is RGBA.
        Assert.Equal((5, 3, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), header[8], header[9]));
        Assert.Equal(source.Rgba.ToArray(), Unfilter(Inflate(chunks[1].Data), source.Width, source.Height));
    }

    private static RgbaImage Pattern(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Varies from byte to byte and wraps at 256, so shifted or swapped channels are
            // noticed. Byte 7 gives 259 + 11 = 270, stored as 14.
            rgba[i] = (byte)(i * 37 + i / 4 * 11);
        }
        return new RgbaImage(width, height, rgba);
    }

    private sealed record Chunk(string Type, byte[] Data, byte[] TypeAndData, uint Crc);

    private static List<Chunk> ReadChunks(byte[] file)
    {
        var chunks = new List<Chunk>();
        // Starts behind the eight signature bytes; the step is taken inside the loop because
        // chunks differ in length.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The checksum covers the type and the data but not the length field, so these bytes
            // are kept together.
            var typeAndData = file[(at + 4)..(at + 8 + length)];
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            chunks.Add(new Chunk(Encoding.ASCII.GetString(typeAndData, 0, 4), typeAndData[4..], typeAndData, crc));
            // Length, type and checksum take four bytes each, so an empty IEND chunk advances by
            // 12.
            at += 12 + length;
        }
        return chunks;
    }

    /// <summary>The CRC-32 computed bit by bit, independent of the encoder's table.</summary>
    private static uint BitwiseCrc(byte[] data)
    {
        // CRC-32 starts with all bits set and is inverted at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var value in data)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // Works from the lowest bit upwards, which is why the polynomial is in its
                // reflected form.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }
        return ~crc;
    }

    private static byte[] Inflate(byte[] compressed)
    {
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return raw.ToArray();
    }

    /// <summary>Undoes the PNG row filters a decoder must accept: none, sub and up.</summary>
    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is one filter byte followed by its pixels. At width 5 the stride is 20, so
            // the second row's filter byte is at 21.
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var value = raw[y * (stride + 1) + 1 + i];
                // Four bytes back is the same channel of the pixel to the left, and outside the
                // image both neighbours count as 0. They are read from restored pixels, so rows
                // and bytes must be handled in order.
                var left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                // The sums wrap at 256 as the filters require: 200 + 100 gives 44.
                pixels[y * stride + i] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    _ => throw new InvalidDataException($"filter {filter} is not expected here"),
                };
            }
        }
        return pixels;
    }
}
