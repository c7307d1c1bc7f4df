namespace Veverovi.Game.Presentation.Characters.Textures;

/// <summary>
/// The blemishes a character's skin starts with. The skin shader shows the first three layers of the
/// detail map through "_Detail1Strength" (pimples), "_Detail2Strength" (rough, blotchy skin) and
/// "_Detail3Strength" (stubble or make-up): a layer the character does not have stays empty, so a
/// treatment the character is never given cannot leave a mark.
/// </summary>
[Flags]
public enum SkinLayers
{
    None = 0,
    Pimples = 1,
    Roughness = 2,
    Stubble = 4,
    MakeUp = 8,
}
