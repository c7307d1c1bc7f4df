using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Veverovi.Engine.Storage;

/// <summary>
/// A whole store as one line of text a player can copy, mail or keep in a file:
/// <c>GAME-1:LENGTH:CHECK:PAYLOAD</c>, where PAYLOAD is the store's file form, Brotli-packed and in URL-safe
/// base64, LENGTH its number of characters (so a text cut off while copying is told apart from a changed one)
/// and CHECK the start of a SHA-256 over everything before it and the payload. Reading never trusts the text:
/// a wrong prefix, a newer format, a short payload, a checksum that does not match, an unpacked size past
/// <see cref="LargestUnpackedBytes"/> or any value that is not typed refuse the whole text.
/// </summary>
public static class SaveText
{
    public const int CurrentFormat = 1;

    /// <summary>Far above any real save (a late game is about 60 KB), so a crafted text cannot unpack into gigabytes.</summary>
    public const int LargestUnpackedBytes = 16 * 1024 * 1024;

    private const char Separator = ':';
    private const int CheckBytes = 12;

    public static string Encode(string game, IReadOnlyDictionary<string, StoredValue> values)
    {
        var payload = ToBase64Url(Pack(StoreFileFormat.Serialize(values)));
        var head = $"{game}-{CurrentFormat}{Separator}{payload.Length}{Separator}";
        return head + Check(head, payload) + Separator + payload;
    }

    /// <summary>Reads a text written by <see cref="Encode"/>; white space anywhere (a mail client's line breaks) is ignored.</summary>
    public static SaveTextReading Decode(string game, string text)
    {
        var compact = string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
        var prefix = game + "-";
        if (!compact.StartsWith(prefix, StringComparison.Ordinal))
            return SaveTextReading.Refused(SaveTextFault.Foreign, $"it does not start with \"{prefix}\"");
        var fields = compact[prefix.Length..].Split(Separator, 4);
        if (fields.Length < 4)
            return SaveTextReading.Refused(SaveTextFault.Truncated, "it ends before its payload");
        if (!int.TryParse(fields[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var format))
            return SaveTextReading.Refused(SaveTextFault.Damaged, $"its format \"{fields[0]}\" is not a number");
        if (format > CurrentFormat)
            return SaveTextReading.Refused(SaveTextFault.Newer, $"it has format {format}, this version knows up to {CurrentFormat}");
        if (format < CurrentFormat || !int.TryParse(fields[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var length))
            return SaveTextReading.Refused(SaveTextFault.Damaged, "its header is not readable");
        var payload = fields[3];
        if (payload.Length < length)
            return SaveTextReading.Refused(SaveTextFault.Truncated, $"its payload has {payload.Length} of {length} characters");
        var head = $"{game}-{fields[0]}{Separator}{fields[1]}{Separator}";
        if (payload.Length > length || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Check(head, payload)), Encoding.ASCII.GetBytes(fields[2])))
            return SaveTextReading.Refused(SaveTextFault.Damaged, "it does not match its checksum");
        return Unpack(payload);
    }

    private static SaveTextReading Unpack(string payload)
    {
        try
        {
            var setAside = new List<string>();
            var values = StoreFileFormat.Parse(Unpack(FromBase64Url(payload)), "the save text", setAside);
            return setAside.Count == 0
                ? SaveTextReading.Read(values)
                : SaveTextReading.Refused(SaveTextFault.Damaged, setAside[0]);
        }
        catch (Exception fault) when (fault is InvalidDataException or InvalidOperationException or FormatException or SaveFromNewerVersionException)
        {
            return SaveTextReading.Refused(SaveTextFault.Damaged, $"it does not unpack into a save ({fault.Message})");
        }
    }

    private static string Check(string head, string payload)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(head + payload));
        return ToBase64Url(hash.AsSpan(0, CheckBytes).ToArray());
    }

    private static byte[] Pack(byte[] content)
    {
        using var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize))
            brotli.Write(content);
        return packed.ToArray();
    }

    private static byte[] Unpack(byte[] packed)
    {
        using var brotli = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var content = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = brotli.Read(buffer)) > 0)
        {
            if (content.Length + read > LargestUnpackedBytes)
                throw new InvalidDataException($"it unpacks to more than {LargestUnpackedBytes} bytes");
            content.Write(buffer, 0, read);
        }
        return content.ToArray();
    }

    private static string ToBase64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(padded + new string('=', (4 - (padded.Length % 4)) % 4));
    }
}
