/*
 * Checks how a system font is chosen for a language. FileCovering reads an answer with the file on
 * the first line and the covered languages, split by bars, on the second. LanguageFonts uses the
 * shipped files for Latin languages and turns to a font finder for others.
 */
using Veverovi.Game.Platform;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

public class FontLookupTests
{
    /// <summary>
    /// An answer without a language line, as in the last row, proves no coverage and gives null
    /// just like an empty one.
    /// </summary>
    [Theory]
    [InlineData("/fonts/NotoSansCJK.ttc\nen|ja|ko|zh-cn|zh-tw\n", "ja", "/fonts/NotoSansCJK.ttc")]
    [InlineData("/fonts/NotoSansCJK.ttc\nen|ja|ko|zh-cn|zh-tw\n", "zh-cn", "/fonts/NotoSansCJK.ttc")]
    [InlineData("/usr/share/fonts/DejaVuSans.ttf\naa|de|en|es|fr\n", "ja", null)]
    [InlineData("", "ko", null)]
    [InlineData("/fonts/Only.ttf", "ko", null)]
    public void A_font_counts_only_when_it_covers_the_language(string answer, string language, string? expected) =>
        Assert.Equal(expected, FontConfigAnswer.FileCovering(answer, language));

    [Fact]
    public void Latin_languages_use_the_shipped_Quicksand_and_others_ask_once_for_a_system_font()
    {
        // This finder finds nothing, so the test covers the remembering of a failed search too.
        var finder = new StubFontFinder(null);
        var fonts = new LanguageFonts(Path.Combine(ContentLoader.FindContentFolder(), "fonts"), finder);

        foreach (var language in new[] { GameLanguage.EN, GameLanguage.DE, GameLanguage.ES })
        {
            var font = fonts.For(language)!;
            Assert.True(File.Exists(font.MediumFile) && File.Exists(font.BoldFile), font.ToString());
        }
        Assert.Null(fonts.For(GameLanguage.JA));
        Assert.Null(fonts.For(GameLanguage.JA));
        // Two requests for Japanese led to one question, so the null was kept, and the three Latin
        // languages did not reach the finder.
        Assert.Equal(["ja"], finder.Asked);
        Assert.True(File.Exists(Path.Combine(ContentLoader.FindContentFolder(), "fonts", "Quicksand-LICENSE.txt")));
    }
}
