/*
 * Checks the drawn icons pixel by pixel, then the lookups and sprites built on them. Most tests
 * read from one lazily made library, and the size and repeat tests draw afresh to compare. The
 * helpers at the end reduce an image to its summed alpha or to its set of opaque colours. The
 * sprite test goes one step further and hands the icons to a headless renderer.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Tests.UI;

public class IconLibraryTests
{
    /// <summary>
    /// Shared by the tests, so the icons need not be drawn anew for each theory row.
    /// </summary>
    private static readonly Lazy<IconLibrary> Library = new(() => new IconLibrary());

    public static TheoryData<IconId> AllIcons => [.. IconLibrary.All];

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Every_icon_is_drawn_inside_its_square_with_a_clear_margin(IconId id)
    {
        var icon = Library.Value.Get(id);
        var painted = 0;
        var touchesEdge = false;
        for (var y = 0; y < icon.Height; y++)
        {
            for (var x = 0; x < icon.Width; x++)
            {
                var alpha = icon.PixelAt(x, y).A;
                // The two thresholds differ on purpose: a pixel counts as painted only above half
                // alpha, but even a faint trace on the outermost row or column breaks the margin.
                painted += alpha > 0.5f ? 1 : 0;
                touchesEdge |= alpha > 0f && (x == 0 || y == 0 || x == icon.Width - 1 || y == icon.Height - 1);
            }
        }

        Assert.Equal((IconLibrary.DefaultSize, IconLibrary.DefaultSize), (icon.Width, icon.Height));
        // At 128 by 128 there are 16384 pixels, so an icon must paint more than 1638 of them.
        Assert.True(painted > icon.Width * icon.Height / 10, $"{id} paints only {painted} pixels");
        Assert.False(touchesEdge, $"{id} reaches the edge of its square");
    }

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Drawing_an_icon_again_gives_the_same_pixels(IconId id) =>
        Assert.True(IconLibrary.Draw(id, IconLibrary.DefaultSize).Rgba.SequenceEqual(Library.Value.Get(id).Rgba));

    [Fact]
    public void Icons_drawn_at_twice_the_size_cover_four_times_the_pixels()
    {
        var small = IconLibrary.Draw(IconId.Cell, 128);
        var large = IconLibrary.Draw(IconId.Cell, 256);

        Assert.Equal(256, large.Width);
        // Twice the side gives four times the area, and the range allows one percent for edges
        // that fall differently on the finer grid.
        Assert.InRange(CoveredPixels(large) / CoveredPixels(small), 3.96f, 4.04f);
    }

    [Fact]
    public void Every_makeover_procedure_has_an_icon_of_its_own()
    {
        var icons = Enum.GetValues<ElementType>().Select(IconLibrary.IconFor).ToList();

        // Going through the enum's values means a newly added procedure is tested without a change
        // here: it fails if it has no icon or shares one.
        Assert.Equal(icons.Count, icons.Distinct().Count());
        Assert.Same(Library.Value.Get(IconId.Comb), Library.Value.GetForElement(ElementType.HAIR_STYLE));
    }

    [Fact]
    public void Unknown_ids_and_too_small_sizes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => IconLibrary.IconFor((ElementType)99));
        Assert.Throws<ArgumentOutOfRangeException>(() => Library.Value.Get((IconId)999));
        Assert.Throws<ArgumentOutOfRangeException>(() => new IconLibrary(IconLibrary.MinimumSize - 1));
    }

    [Theory]
    [InlineData(IconId.Cell, "#FF5C7A", "#C7354F")]
    [InlineData(IconId.Diamond, "#3CC8F0", "#1F8DB3")]
    public void Currencies_wear_their_own_fill_and_outline_colours(IconId id, string fill, string outline)
    {
        var colours = OpaqueColours(Library.Value.Get(id));

        Assert.Contains(Color.FromHex(fill), colours);
        Assert.Contains(Color.FromHex(outline), colours);
    }

    [Fact]
    public void Sprites_are_made_once_per_icon_and_given_back_on_dispose()
    {
        var renderer = new HeadlessRenderer(new FontLibrary([]));
        var sprites = new IconSprites(Library.Value, renderer);

        var heart = sprites.Get(IconId.Cell);
        // The second request must return the very same sprite, not an equal one.
        Assert.Same(heart, sprites.Get(IconId.Cell));
        Assert.Equal(new Rect(0f, 0f, 128f, 128f), heart.Source);
        // Drawing works while the sprites are alive, so the exception after Dispose comes from the
        // released texture and not from the draw call itself.
        renderer.DrawSprite(sprites.GetForElement(ElementType.TIE), new Rect(0f, 0f, 64f, 64f), Color.White);

        sprites.Dispose();
        Assert.Throws<InvalidOperationException>(() => renderer.DrawSprite(heart, new Rect(0f, 0f, 64f, 64f), Color.White));
    }

    private static float CoveredPixels(RgbaImage image)
    {
        var total = 0f;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Adding alpha instead of counting pixels lets a half-covered edge pixel count as
                // half, which keeps the ratio between two sizes close to 4.
                total += image.PixelAt(x, y).A;
            }
        }
        return total;
    }

    private static HashSet<Color> OpaqueColours(RgbaImage image)
    {
        var colours = new HashSet<Color>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = image.PixelAt(x, y);
                // Partly transparent pixels are skipped, so the set holds only colours painted at
                // full strength.
                if (pixel.A8 == 255)
                {
                    // Packs the bytes as RRGGBBAA with full alpha, so #FF5C7A becomes 0xFF5C7AFF
                    // and can equal the colour read from hex.
                    colours.Add(Color.FromRgba32((uint)(pixel.R8 << 24 | pixel.G8 << 16 | pixel.B8 << 8 | 0xFF)));
                }
            }
        }
        return colours;
    }
}
