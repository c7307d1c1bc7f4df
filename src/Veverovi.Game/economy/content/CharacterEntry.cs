/*
 * Nullable members let CharacterValidator tell a missing value from a given one.
 */
namespace Veverovi.Game.Economy.Content;

internal sealed class CharacterEntry
{
    public string? Name { get; set; }
    public ModelType? ModelType { get; set; }
}
