/*
 * Feeds small tab-separated tables to the language parser and checks which text each key gets,
 * which columns are reported and how malformed lines are logged. The first table packs several
 * irregular cases together, and each theory row picks out one of them.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Tests.Economy;
using Veverovi.Game.UI;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.UI;

public class LanguageTableTests
{
    // Windows line ends, a short line, an empty cell, an escaped line break, a repeated key and trailing blank lines.
    private const string Table =
        "Key\tEN\tDE\tES\r\n" +
        "Hello\tHello\tHallo\tHola\r\n" +
        "Cells\tcells\t\tceldas\r\n" +
        "Short\tonly English\n" +
        "Lines\tone\\ntwo\teins\\nzwei\tuno\\ndos\n" +
        "Hello\tHi\tServus\t\n" +
        "\n\n";

    /// <summary>
    /// A later row replaces an earlier one as a whole: Spanish Hello gives Hi, the later row's
    /// first column, and not Hola from the earlier row. French has no column at all and also falls
    /// back to column one.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.DE, "Hello", "Servus")]
    [InlineData(GameLanguage.ES, "Hello", "Hi")]
    [InlineData(GameLanguage.DE, "Cells", "cells")]
    [InlineData(GameLanguage.ES, "Cells", "celdas")]
    [InlineData(GameLanguage.ES, "Short", "only English")]
    [InlineData(GameLanguage.DE, "Lines", "eins\nzwei")]
    [InlineData(GameLanguage.EN, "Lines", "one\ntwo")]
    [InlineData(GameLanguage.FR, "Hello", "Hi")]
    public void Reads_the_language_column_with_column_one_as_fallback(GameLanguage language, string key, string expected)
    {
        var table = LanguageTable.Parse(Table, language, "t.tsv");
        Assert.Equal(expected, table.Find(key));
        Assert.Equal(["EN", "DE", "ES"], table.Columns);
        // Six filled lines give four texts: the header is not a text, and the two Hello rows count
        // once.
        Assert.Equal(4, table.Texts.Count);
    }

    [Fact]
    public void Lines_without_a_tab_are_left_out_in_one_log_line_and_every_other_line_counts()
    {
        const string broken = "Key\tEN\nFirst\tone\nSecond\ttwo\nno tab here\nThird\tthree\nalso broken\n";
        using var log = new LogCapture();

        var table = LanguageTable.Parse(broken, GameLanguage.EN, "LanguageFile4.tsv");

        var error = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Contains("LanguageFile4.tsv", error.Message);
        // Lines are numbered from 1 with the header included, which puts the first broken one at
        // 4.
        Assert.Contains("line 4", error.Message);
        Assert.Contains("line 6", error.Message);
        Assert.Equal("two", table.Find("Second"));
        Assert.Equal("three", table.Find("Third"));
        Assert.Equal(3, table.Texts.Count);
    }
}
