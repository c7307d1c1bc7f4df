/*
 * Builds a complete PNG in memory from an RgbaImage, which Save then writes to disk in one go.
 * Encode writes the signature, then hands the output of Header and CompressedRows to WriteChunk,
 * which frames each block with its length and checksum. The chunk order matters: a decoder needs
 * the size and colour type before it can read the pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Veverovi.Game.UI.Icons;

/// <summary>
/// Writes 8-bit RGBA images as PNG files: one IHDR, one zlib-compressed IDAT and IEND. Every row uses the
/// "Sub" filter (each byte minus the same channel of the pixel to its left), which shrinks flat-coloured
/// art such as icons and screenshots well.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private const byte ColourTypeRgba = 6;
    private const byte SubFilter = 1;
    private const int BytesPerPixel = 4;

    public static byte[] Encode(RgbaImage image)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR", Header(image));
        WriteChunk(file, "IDAT", CompressedRows(image));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    public static void Save(RgbaImage image, string path) => File.WriteAllBytes(path, Encode(image));

    private static byte[] Header(RgbaImage image)
    {
        // Bytes 10 to 12 stay zero, which PNG reads as deflate, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = ColourTypeRgba;
        return header;
    }

    private static byte[] CompressedRows(RgbaImage image)
    {
        var stride = image.Width * BytesPerPixel;
        var filtered = new byte[stride + 1];
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this scope must end
        // before the bytes are taken.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var row = image.Rgba.Slice(y * stride, stride);
                filtered[0] = SubFilter;
                for (var i = 0; i < stride; i++)
                {
                    // The cast wraps modulo 256 and the decoder's addition wraps back: 4 after a
                    // left neighbour of 250 is stored as 10, and 250 + 10 gives 4 again.
                    filtered[i + 1] = (byte)(row[i] - (i >= BytesPerPixel ? row[i - BytesPerPixel] : 0));
                }
                zlib.Write(filtered);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers the type and then the data, chained through the second argument,
        // while the length above counts the data alone.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Compute(data, Crc32.Compute(typeBytes)));
        file.Write(number);
    }
}
