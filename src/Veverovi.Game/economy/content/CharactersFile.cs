namespace Veverovi.Game.Economy.Content;

/// <summary>The shape of content/characters.json.</summary>
internal sealed class CharactersFile
{
    public List<CharacterEntry>? Characters { get; set; }
}
