using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.Presentation.Looks;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>
/// The place of one character in the studio: the object the slide moves. The character itself is built the
/// first time its place is shown, so the game opens without waiting for the characters nobody has chosen,
/// and its generated textures are freed with it.
/// </summary>
public sealed class CharacterSlot : Behaviour
{
    public int index { get; set; }
    public IRenderer? renderer { get; set; }
    public CharacterLook? look { get; set; }
    public IReadOnlyList<Light> lights { get; set; } = [];

    public CharacterModel? model { get; private set; }

    /// <summary>The root of the character's object tree, once built.</summary>
    public GameObject? character { get; private set; }

    /// <summary>The character's look controllers and effects; null while unbuilt or without look data.</summary>
    public CharacterRig? rig { get; private set; }

    public bool isBuilt => character is not null;

    /// <summary>Raised once, right after the character is built and its look installed.</summary>
    public event Action<CharacterSlot>? Built;

    public void Build()
    {
        if (isBuilt || renderer is null)
        {
            return;
        }
        model = CharacterBuilder.Build(renderer, index);
        character = CharacterObjectTree.Create(model, transform);
        var breathing = character.AddComponent<Breathing>();
        (breathing.phase, breathing.pose) = (index * 0.37f, model.Design.StagePose);
        StudioLights.Light(Materials(), lights);
        rig = look is null ? null : CharacterLookInstaller.Install(character, look);
        Built?.Invoke(this);
    }

    protected override void OnEnable() => Build();

    protected override void OnDestroy()
    {
        if (renderer is null)
        {
            return;
        }
        foreach (var texture in Materials().SelectMany(material => material.Textures.Values).Where(t => t.IsValid).Distinct())
        {
            renderer.DestroyTexture(texture);
        }
    }

    private IEnumerable<Material> Materials() =>
        model?.Parts.Select(part => part.Material).OfType<Material>().Concat(model.SkinMaterials).Distinct() ?? [];
}
