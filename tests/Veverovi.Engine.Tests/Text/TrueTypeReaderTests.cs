/*
 * Checks how TrueTypeReader gets metrics from font bytes and how FontLibrary finds, keeps and
 * replaces font files. One font built in memory serves all tests: whole for the metrics, cut short
 * for the damaged cases, and written to a temporary folder for the library.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Text;

public class TrueTypeReaderTests
{
    private static readonly byte[] Font = TestFonts.File(new Dictionary<char, ushort> { ['A'] = 700, ['i'] = 250, ['ß'] = 550 });

    [Theory]
    [InlineData('A', 70f)]
    [InlineData('i', 25f)]
    [InlineData('ß', 55f)]
    [InlineData('Z', 60f)] // unmapped: the missing glyph's advance
    public void Reads_advances_through_the_character_map(char character, float expectedAt100Px)
    {
        var metrics = TrueTypeReader.Read(Font);

        Assert.Equal(expectedAt100Px, metrics.Advance(character, 100f), 3);
    }

    /// <summary>
    /// The file stores the descent as -200, yet DescentPixels is positive. The line height adds
    /// ascent, descent and line gap: (800 + 200 + 100) / 1000 * 100 = 110 px.
    /// </summary>
    [Fact]
    public void Reads_vertical_metrics_with_pixel_size_from_ascent_to_descent()
    {
        var metrics = TrueTypeReader.Read(Font);

        Assert.Equal(1000, metrics.UnitsPerEm);
        Assert.Equal(80f, metrics.AscentPixels(100f), 3);
        Assert.Equal(20f, metrics.DescentPixels(100f), 3);
        Assert.Equal(110f, metrics.LineHeight(100f), 3);
        Assert.True(metrics.HasGlyph('ß'));
        Assert.False(metrics.HasGlyph('Z'));
    }

    /// <summary>
    /// The cuts leave nothing, one byte less than the 12-byte file header, and a whole directory
    /// (92 bytes) with its first table broken off.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(100)]
    public void A_truncated_file_is_reported_as_invalid_data(int keptBytes)
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeReader.Read(Font[..keptBytes]));
    }

    [Fact]
    public void The_library_reads_a_font_file_once_and_replaces_a_missing_or_damaged_one_with_one_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("fonts").FullName;
        File.WriteAllBytes(Path.Combine(folder, "Good.ttf"), Font);
        File.WriteAllBytes(Path.Combine(folder, "Broken.ttf"), Font[..40]);
        var lines = new List<LogEntry>();
        Log.Written += lines.Add;
        try
        {
            // The first folder does not exist, so the search must pass over it and go on to the
            // second.
            var library = new FontLibrary([Path.Combine(folder, "nowhere"), folder]);

            Assert.Equal(Path.Combine(folder, "Good.ttf"), library.Get("Good").FilePath);
            Assert.Same(library.Get("Missing"), library.Get("Missing"));
            Assert.Null(library.Get("Broken").FilePath);
            Assert.Same(FontMetrics.Fallback, library.Get("Missing").Metrics);
            // "Missing" was asked for three times but may log only once. Collection also demands
            // exactly these two lines in this order.
            Assert.Collection(lines,
                line => Assert.Contains("Missing.ttf", line.Message),
                line => Assert.Contains("Broken.ttf", line.Message));
        }
        finally
        {
            // Log.Written is static, so a handler left behind would go on collecting lines from
            // other tests.
            Log.Written -= lines.Add;
            Directory.Delete(folder, true);
        }
    }
}
