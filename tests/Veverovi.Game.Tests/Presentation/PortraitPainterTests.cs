/*
 * Paints one small portrait per character design and checks the pixels: clear corners, a solid
 * centre, enough coverage and no two alike. The pictures are painted once into a static array that
 * the tests read, and the first also serves as the source for the silhouette test.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Tests.Presentation;

public sealed class PortraitPainterTests
{
    private const int Size = 64;

    private static readonly RgbaImage[] Portraits = CharacterDesigns.All.Select(design => PortraitPainter.Paint(design, Size)).ToArray();

    [Fact]
    public void A_portrait_fills_its_circle_with_the_bust_and_leaves_the_corners_clear()
    {
        foreach (var portrait in Portraits)
        {
            Assert.Equal(0, portrait.PixelAt(0, 0).A8);
            Assert.Equal(255, portrait.PixelAt(Size / 2, Size / 2).A8);
            // A full circle covers about 0.785 of its square, so 0.4 asks for a little more than
            // half of it.
            Assert.True(Coverage(portrait) > 0.4f, "the bust covers too little of the picture");
        }
    }

    [Fact]
    public void Every_character_has_a_portrait_of_their_own()
    {
        for (var a = 0; a < Portraits.Length; a++)
        {
            // Starting at `a + 1` compares each pair once and never a portrait with itself.
            for (var b = a + 1; b < Portraits.Length; b++)
            {
                Assert.False(Portraits[a].Rgba.SequenceEqual(Portraits[b].Rgba.ToArray()), $"characters {a} and {b} look the same");
            }
        }
    }

    [Fact]
    public void A_silhouette_keeps_the_outline_in_one_colour()
    {
        var colour = Color.FromHex("#3A2548");
        var silhouette = PortraitPainter.Silhouette(Portraits[0], colour);

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (pixel, original) = (silhouette.PixelAt(x, y), Portraits[0].PixelAt(x, y));
                Assert.Equal(original.A8, pixel.A8);
                // The colour must match on transparent pixels too; only alpha carries the outline.
                Assert.Equal((colour.R8, colour.G8, colour.B8), (pixel.R8, pixel.G8, pixel.B8));
            }
        }
    }

    private static float Coverage(RgbaImage image)
    {
        var covered = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Counts pixels more than half opaque, so faint edge pixels do not add to the
                // coverage.
                covered += image.PixelAt(x, y).A8 > 128 ? 1 : 0;
            }
        }
        return covered / (float)(image.Width * image.Height);
    }
}
