/*
 * Builds every design in CharacterDesigns once with a headless renderer, so a test class can share
 * the models as a fixture.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Game.Presentation.Characters;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>Builds the five characters once for every test that inspects them.</summary>
public sealed class BuiltCharacters
{
    public BuiltCharacters()
    {
        var renderer = new HeadlessRenderer(new FontLibrary([]));
        Models = Enumerable.Range(0, CharacterDesigns.All.Count).Select(index => CharacterBuilder.Build(renderer, index)).ToArray();
    }

    public IReadOnlyList<CharacterModel> Models { get; }

    /// <summary>
    /// Static because MemberData reads it without a fixture instance.
    /// </summary>
    public static TheoryData<int> Indices => new(Enumerable.Range(0, CharacterDesigns.All.Count));
}
