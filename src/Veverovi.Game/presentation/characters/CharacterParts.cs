namespace Veverovi.Game.Presentation.Characters;

/// <summary>The names of character parts, which the look controllers find them by.</summary>
public static class CharacterParts
{
    public const string Root = "Character";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Face = "Face";
    public const string FaceShine = "FaceShine";
    public const string Foam = "Foam";
    public const string SmilingFace = "SmilingFace";
    public const string SmileTeeth = "SmileTeeth";
    public const string Teeth = "Teeth";
    public const string Gums = "Gums";
    public const string FacePaint = "FacePaint";
    public const string TeethShine = "TeethShine";
    public const string Braces = "Braces";
    public const string BracesShine = "BracesShine";
    public const string EyeL = "EyeL";
    public const string EyeR = "EyeR";
    public const string EyeballL = "EyeballL";
    public const string EyeballR = "EyeballR";
    public const string LidL = "EyeLidL";
    public const string LidR = "EyeLidR";
    public const string BrowL = "BrowL";
    public const string BrowR = "BrowR";
    public const string LookTarget = "LookPoint";
    public const string Hair = "Hair";
    public const string HairStyled = "HairStyled";
    public const string Beard = "Beard";
    public const string Glasses = "Glasses";
    public const string GlassesFrame = "GlassesFrame";
    public const string GlassesLenses = "GlassesLenses";

    /// <summary>Parts every character has.</summary>
    public static IReadOnlyList<string> Common { get; } =
    [
        Root, Body, Head, Face, FaceShine, SmilingFace, SmileTeeth, Teeth, TeethShine, Gums, EyeL, EyeR, EyeballL, EyeballR,
        LidL, LidR, BrowL, BrowR, LookTarget, Hair, HairStyled, nameof(GarmentKind.Undershirt),
    ];

    /// <summary>The blend shapes of the face mesh, by index.</summary>
    public static IReadOnlyList<string> FaceShapes { get; } = ["MouthClosed", "Smile"];

    /// <summary>The blend shapes of the teeth and braces meshes, by index.</summary>
    public static IReadOnlyList<string> TeethShapes { get; } = ["Crooked", "MouthClosed", "Cavity"];

    /// <summary>The blend shape of each brow: the unkempt look the eyebrow procedure grooms away.</summary>
    public const string BushyBrow = "Bushy";
}
