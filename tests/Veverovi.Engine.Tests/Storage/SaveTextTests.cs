/*
 * Checks how SaveText turns a set of stored values into one line of text and reads it back.
 * Several tests share the text encoded from one set of values, then wrap, alter or cut it and look
 * at the fault that Decode reports. The text holds the game and format number, the payload length,
 * a check and the payload, parted by colons. The flood test builds such a text by hand, so it has
 * to follow any change to that layout.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Veverovi.Engine.Storage;

namespace Veverovi.Engine.Tests.Storage;

public sealed class SaveTextTests
{
    private const string Game = "TESTGAME";

    private static readonly Dictionary<string, StoredValue> Values = new()
    {
        ["int"] = StoredValue.Of(int.MinValue),
        ["float"] = StoredValue.Of(0.1f),
        ["nan"] = StoredValue.Of(float.NaN),
        ["json"] = StoredValue.Of("{\"a\":\"ü ß ñ 🐿\"}\n"),
        ["empty"] = StoredValue.Of(""),
        ["cells"] = StoredValue.Of("79228162514264337593543950335"),
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Values; above
    /// it, Encode would be handed null.
    /// </summary>
    private static readonly string Text = SaveText.Encode(Game, Values);

    [Fact]
    public void A_text_is_one_line_that_names_the_game_and_format_and_reads_back_every_value_with_its_type()
    {
        Assert.StartsWith("TESTGAME-1:", Text);
        Assert.DoesNotContain('\n', Text);
        var reading = SaveText.Decode(Game, Text);
        Assert.Equal(SaveTextFault.None, reading.Fault);
        // Both sides are sorted by key because a dictionary promises no order.
        Assert.Equal(Values.OrderBy(pair => pair.Key), reading.Values.OrderBy(pair => pair.Key));
    }

    [Fact]
    public void Line_breaks_and_spaces_added_by_a_mail_client_are_ignored()
    {
        var wrapped = "  " + string.Join("\r\n", Text.Chunk(60).Select(chunk => new string(chunk))) + " \n";
        Assert.True(SaveText.Decode(Game, wrapped).IsRead);
    }

    [Fact]
    public void A_large_save_packs_into_far_fewer_characters()
    {
        // The keys alone come to more than 40,000 characters (800 of at least 50 each), so a text
        // below 8,000 shows that the repeated parts are packed.
        var large = Enumerable.Range(0, 800).ToDictionary(index => $"Character01_Panel-ELEMENT{index}-currentTotalActiveCells", index => StoredValue.Of(index % 26));
        var text = SaveText.Encode(Game, large);
        Assert.True(text.Length < 8000, $"{text.Length} characters");
        Assert.Equal(800, SaveText.Decode(Game, text).Values.Count);
    }

    [Fact]
    public void Every_single_changed_character_is_refused()
    {
        var replacements = "AbZz09-_:x";
        for (var position = 0; position < Text.Length; position++)
        {
            // Takes the first candidate that differs from the character in place, so the text
            // really changes: "T" becomes "A", while "A" becomes "b".
            var changed = Text[..position] + replacements.First(candidate => candidate != Text[position]) + Text[(position + 1)..];
            var reading = SaveText.Decode(Game, changed);
            Assert.False(reading.IsRead, $"a change at {position} was read");
            Assert.Empty(reading.Values);
        }
    }

    [Fact]
    public void Every_cut_short_text_is_refused_and_a_cut_in_the_payload_is_told_as_truncated()
    {
        for (var length = 0; length < Text.Length; length++)
            Assert.False(SaveText.Decode(Game, Text[..length]).IsRead, $"the first {length} characters were read");
        Assert.Equal(SaveTextFault.Truncated, SaveText.Decode(Game, Text[..(Text.Length - 1)]).Fault);
        Assert.Equal(SaveTextFault.Truncated, SaveText.Decode(Game, Text[..(Text.Length / 2)]).Fault);
    }

    [Theory]
    [InlineData("")]
    [InlineData("hello, this is a letter")]
    [InlineData("{\"format\":1,\"values\":{}}")]
    [InlineData("OTHERGAME-1:10:abc:defghijklm")]
    [InlineData("TESTGAMES-1:10:abc:defghijklm")]
    public void A_foreign_text_is_refused_as_foreign(string text) =>
        Assert.Equal(SaveTextFault.Foreign, SaveText.Decode(Game, text).Fault);

    /// <summary>
    /// Only the format number is swapped, so the check, which also covers the head, no longer
    /// matches. Newer is still expected, so the format has to be judged before the check.
    /// </summary>
    [Fact]
    public void A_text_of_a_newer_format_is_refused_as_newer() =>
        Assert.Equal(SaveTextFault.Newer, SaveText.Decode(Game, "TESTGAME-2" + Text["TESTGAME-1".Length..]).Fault);

    [Fact]
    public void A_well_formed_text_that_unpacks_into_a_flood_is_refused_without_unpacking_it_all()
    {
        using var packed = new MemoryStream();
        // The inner block must end before the bytes are taken, as closing the Brotli stream writes
        // its last data. MemoryStream.ToArray still works after that.
        using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest))
            brotli.Write(new byte[SaveText.LargestUnpackedBytes + 1]);
        var payload = Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var head = $"{Game}-1:{payload.Length}:";
        // Twelve hash bytes give 16 Base64 characters. With a matching length and check, only the
        // unpacked size, one byte over the limit, is left to refuse.
        var check = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(head + payload)).AsSpan(0, 12).ToArray())
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');

        var reading = SaveText.Decode(Game, head + check + ":" + payload);

        Assert.Equal(SaveTextFault.Damaged, reading.Fault);
        Assert.Contains("more than", reading.Detail);
    }
}
