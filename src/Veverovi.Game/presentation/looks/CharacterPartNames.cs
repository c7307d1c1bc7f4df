using Veverovi.Game.Presentation.Characters;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>
/// The names of a character's parts that the looks and controllers find in its object tree. The character
/// builder gives its objects these names; a look may only name parts listed here.
/// </summary>
public static class CharacterPartNames
{
    public const string Head = "Head";
    public const string Neck = "Neck";
    public const string Ears = "Ears";
    public const string FaceShine = "FaceShine";
    public const string Foam = "Foam";
    public const string SmilingFace = "SmilingFace";
    public const string Beard = "Beard";
    public const string Teeth = "Teeth";
    public const string TeethShine = "TeethShine";
    public const string Gums = "Gums";
    public const string Braces = "Braces";
    public const string BracesShine = "BracesShine";
    public const string Hair = "Hair";
    public const string HairStyled = "HairStyled";
    public const string HairParticles = "HairParticles";
    public const string EyeLeft = "EyeL";
    public const string EyeRight = "EyeR";
    public const string EyeballLeft = "EyeballL";
    public const string EyeballRight = "EyeballR";
    public const string EyeLidLeft = "EyeLidL";
    public const string EyeLidRight = "EyeLidR";
    public const string BrowLeft = "BrowL";
    public const string BrowRight = "BrowR";
    public const string LookPoint = "LookPoint";
    public const string Glasses = "Glasses";
    public const string EyeDrop = "EyeDrop";
    public const string Dropper = "Dropper";
    public const string Laser = "Laser";
    public const string Sparks = "Sparks";
    public const string Undershirt = "Undershirt";
    public const string Shirt = "Shirt";
    public const string Vest = "Vest";
    public const string Tie = "Tie";
    public const string Coat = "Coat";
    public const string FacePaint = "FacePaint";

    public const string Root = "Character";
    public const string Body = "Body";
    public const string Face = "Face";
    public const string SmileTeeth = "SmileTeeth";
    public const string GlassesFrame = "GlassesFrame";
    public const string GlassesLenses = "GlassesLenses";

    /// <summary>The blend shape of each brow: the unkempt look the eyebrow procedure grooms away.</summary>
    public const string BushyBrow = "Bushy";

    /// <summary>Parts every character has.</summary>
    public static IReadOnlyList<string> Common { get; } =
    [
        Root, Body, Head, Face, FaceShine, SmilingFace, SmileTeeth, Teeth, TeethShine, Gums, EyeLeft, EyeRight, EyeballLeft, EyeballRight,
        EyeLidLeft, EyeLidRight, BrowLeft, BrowRight, LookPoint, Hair, HairStyled, nameof(GarmentKind.Undershirt),
    ];

    /// <summary>The blend shapes of the face mesh, by index.</summary>
    public static IReadOnlyList<string> FaceShapes { get; } = ["MouthClosed", "Smile"];

    /// <summary>The blend shapes of the teeth and braces meshes, by index.</summary>
    public static IReadOnlyList<string> TeethShapes { get; } = ["Crooked", "MouthClosed", "Cavity"];

    /// <summary>Every part a look may name.</summary>
    public static IReadOnlySet<string> All { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        Head, Neck, Ears, FaceShine, Foam, SmilingFace, Beard, Teeth, TeethShine, Gums, Braces, BracesShine, Hair, HairStyled,
        HairParticles, EyeLeft, EyeRight, EyeballLeft, EyeballRight, EyeLidLeft, EyeLidRight, BrowLeft, BrowRight, LookPoint,
        Glasses, EyeDrop, Dropper, Laser, Sparks, Undershirt, Shirt, Vest, Tie, Coat, FacePaint,
    };
}
