namespace Veverovi.Game.Presentation.Characters;

/// <summary>How far the mouth is open (0 closed, 1 the resting grin) and how much it smiles (0..1).</summary>
public readonly record struct FacePose(float MouthOpen, float Smile)
{
    public static FacePose Resting => new(1f, 0f);

    public static FacePose MouthClosed => new(0f, 0f);

    public static FacePose Smiling => new(1f, 1f);

    /// <summary>The finished character's wide, happy grin.</summary>
    public static FacePose Beaming => new(1.05f, 1.15f);
}
