/*
 * Checks the pixels of the procedural textures directly, without a renderer. Some cases compare
 * whole pictures made from equal and differing seeds; others sample single texels where a channel,
 * colour or coverage has a known meaning. Generate maps a short name to one generator call so that
 * a single theory can serve them all, and Strongest reduces a channel to its highest value.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Tests.Presentation;

public sealed class TextureGeneratorTests
{
    public static TheoryData<string> Generators => new("skin", "teeth", "mask", "hair", "cloth", "foam");

    [Theory]
    [MemberData(nameof(Generators))]
    public void The_same_seed_gives_the_same_picture_and_another_seed_another(string generator)
    {
        Assert.Equal(Generate(generator, 7).Pixels, Generate(generator, 7).Pixels);
        Assert.NotEqual(Generate(generator, 7).Pixels, Generate(generator, 8).Pixels);
    }

    /// <summary>
    /// Each row gives the layers, the channel that must be zero and the two that must be strong.
    /// Roughness with stubble, for example, leaves channel 0 empty and fills 1 and 2. An index of
    /// -1 means that all three channels must be empty.
    /// </summary>
    [Theory]
    [InlineData(SkinLayers.Roughness | SkinLayers.Stubble, 0, 1, 2)]
    [InlineData(SkinLayers.Pimples | SkinLayers.MakeUp, 1, 0, 2)]
    [InlineData(SkinLayers.None, -1, -1, -1)]
    public void A_skin_layer_the_character_never_had_stays_empty(SkinLayers layers, int emptyChannel, int firstPresent, int secondPresent)
    {
        var map = SkinDetailMap.Generate(layers, 3);
        var channels = Enumerable.Range(0, 3).Select(channel => Strongest(map, channel)).ToArray();
        if (emptyChannel < 0)
        {
            Assert.All(channels, strongest => Assert.Equal(0, strongest));
            return;
        }
        Assert.Equal(0, channels[emptyChannel]);
        Assert.True(channels[firstPresent] > 128 && channels[secondPresent] > 128);
    }

    [Fact]
    public void Every_painted_texel_lies_where_the_paint_overlay_keeps_its_triangles()
    {
        var paint = FacePaintMap.Generate();
        for (var y = 0; y < paint.Height; y += 2)
        {
            for (var x = 0; x < paint.Width; x += 2)
            {
                // Half a texel is added to test the texel's centre, not its corner; x = 0 in a map
                // 256 wide gives u = 0.5 / 256.
                var uv = new System.Numerics.Vector2((x + 0.5f) / paint.Width, (y + 0.5f) / paint.Height);
                Assert.True(paint.GetPixel(x, y).A == 0f || FacePaintMap.MayPaint(uv), $"paint at {uv} is outside the overlay");
            }
        }
    }

    [Fact]
    public void The_iris_ramp_holds_the_start_colour_at_offset_0_and_the_finished_colour_at_offset_0_2()
    {
        var (start, finished) = (Color.FromHex("#7D8285"), Color.FromHex("#2FB46A"));
        var ramp = IrisRamp.Generate(start, finished);
        // Truncates to a whole row. The assertions then step one row outwards from each boundary,
        // away from the blend between the two colours.
        int Row(float v) => (int)(v * IrisRamp.Height);
        Assert.Equal(start.G8, ramp.GetPixel(0, Row(IrisRamp.StartRow) - 1).G8);
        Assert.Equal(finished.G8, ramp.GetPixel(0, Row(IrisRamp.FinishedRow) + 1).G8);
    }

    [Fact]
    public void The_treatment_mask_rests_off_the_face_and_covers_it_midway_through_a_sweep()
    {
        var mask = TreatmentMask.Generate(5);
        // Wraps u into 0..1, also for negative values, before picking a column of the middle row:
        // 0.65 + 0.47 = 1.12 reads at 0.12, and -0.1 would read at 0.9.
        float Cover(float u) => mask.GetPixel((int)(((u % 1f) + 1f) % 1f * TreatmentMask.Width), TreatmentMask.Height / 2).A;
        // The face spans head u 0.35..0.65; the shader samples u + offset.
        Assert.All([0.35f, 0.5f, 0.65f], u => Assert.True(Cover(u - 0.03f) < 0.05f));
        Assert.All([0.35f, 0.5f, 0.65f], u => Assert.True(Cover(u + 0.47f) > 0.95f));
    }

    /// <summary>
    /// A texel takes four bytes, so the channel is an offset within each group of four.
    /// </summary>
    private static int Strongest(TextureImage image, int channel) =>
        Enumerable.Range(0, image.Width * image.Height).Max(pixel => (int)image.Pixels[pixel * 4 + channel]);

    /// <summary>
    /// "foam" has no arm of its own and lands in the default, as would any unlisted name; a new
    /// entry in Generators needs an arm here or it would test the foam again.
    /// </summary>
    private static TextureImage Generate(string generator, int seed) => generator switch
    {
        "skin" => SkinDetailMap.Generate(SkinLayers.Pimples | SkinLayers.Roughness | SkinLayers.Stubble, seed),
        "teeth" => TeethDetailMap.Generate(cavities: true, plaque: true, foodBits: true, seed),
        "mask" => TreatmentMask.Generate(seed),
        "hair" => HairStrands.Generate(seed),
        "cloth" => ClothWeave.Generate(ClothPattern.Tweed, seed),
        _ => FoamMask.Generate(seed),
    };
}
