using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Paints a character's made-over bust, seen from the front, into a small round picture on the CPU: the same
/// meshes the stage draws (head with its smile, eyes, brows, styled hair, glasses, the finale's clothes), each
/// in its finished colour under one soft light. The bottom bar and the unlock card show it, so every button
/// shows its own character; a locked character shows the same outline filled with one colour.
/// </summary>
public static class PortraitPainter
{
    /// <summary>Drawn this many times larger, then averaged down, for smooth edges.</summary>
    private const int Supersample = 2;

    /// <summary>Half the height of character space the picture shows, centred just below the eyes.</summary>
    private const float HalfView = 1.5f;

    private const float ViewDrop = 0.2f;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.6f, 0.9f));
    private static readonly Color Pupil = Color.FromHex("#1A1216");
    private static readonly Color Sclera = Color.FromHex("#FBF8F6");

    /// <summary>The picture, <paramref name="size"/> pixels square, clear outside its circle.</summary>
    public static RgbaImage Paint(CharacterDesign design, int size)
    {
        var canvas = new PortraitCanvas(size * Supersample, CharacterBuilder.HeadCentre.Y - ViewDrop, HalfView);
        foreach (var (mesh, place, tint) in Pieces(design))
        {
            canvas.Draw(mesh, place, tint, Light);
        }
        return canvas.ToImage(Supersample);
    }

    /// <summary>The portrait's outline filled with one colour: a character not yet unlocked.</summary>
    public static RgbaImage Silhouette(RgbaImage portrait, Color color)
    {
        var rgba = portrait.Rgba.ToArray();
        for (var pixel = 0; pixel < rgba.Length; pixel += 4)
        {
            (rgba[pixel], rgba[pixel + 1], rgba[pixel + 2]) = (color.R8, color.G8, color.B8);
            rgba[pixel + 3] = (byte)(rgba[pixel + 3] * color.A);
        }
        return new RgbaImage(portrait.Width, portrait.Height, rgba);
    }

    private static IEnumerable<(MeshBuilder Mesh, Matrix4x4 Place, Color Tint)> Pieces(CharacterDesign design)
    {
        var head = Matrix4x4.CreateTranslation(CharacterBuilder.HeadCentre);
        yield return (ClothesBuilder.Body(), Matrix4x4.Identity, design.SkinFinished);
        foreach (var garment in design.Clothes)
        {
            yield return (ClothesBuilder.Build(design, garment), Matrix4x4.Identity, Color.White);
        }
        yield return (HeadBuilder.Build(design, FacePose.Beaming), head, design.SkinFinished);
        yield return (TeethBuilder.BuildSmile(design with { HasCavities = false }), Matrix4x4.CreateTranslation(0f, -0.01f, 0f) * head, Color.White);
        foreach (var side in new[] { 1f, -1f })
        {
            var eye = Matrix4x4.CreateTranslation(EyeBuilder.EyeCentre(design.Face, side)) * head;
            yield return (Eyeball(design.IrisFinished), eye, Color.White);
            yield return (EyeBuilder.Lid(), eye, design.SkinFinished);
            yield return (EyeBuilder.Brow(design, side, bushy: 0f), head, design.BrowColor);
        }
        yield return (HairBuilder.Build(design, design.StyledShape), head, design.HairFinished);
        if (design.Glasses != GlassesKind.None)
        {
            yield return (GlassesBuilder.Frame(design), head, Color.White);
        }
    }

    /// <summary>An eyeball looking ahead, its iris and pupil painted on its vertices.</summary>
    private static MeshBuilder Eyeball(Color iris) =>
        EyeBuilder.Eyeball().Paint((position, _, _) =>
        {
            var fromFront = MathF.Acos(Math.Clamp(Vector3.Normalize(position).Z, -1f, 1f));
            return fromFront < 0.22f ? Pupil : fromFront < 0.5f ? iris : Sclera;
        });
}
