using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Controllers;
using Veverovi.Game.Presentation.Effects;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>A character with its look installed: its controllers and, for every element, the effects it drives.</summary>
public sealed class CharacterRig
{
    private readonly Dictionary<ElementType, BaseEffectTransition[]> effects = new();

    public CharacterRig(CharacterLook look)
    {
        this.look = look;
    }

    public CharacterLook look { get; }
    public CharacterFaceSkin? face { get; internal set; }
    public CharacterTeeth? teeth { get; internal set; }
    public CharacterHairView? hair { get; internal set; }
    public CharacterEyesControls? eyes { get; internal set; }
    public CharacterHeadControls? head { get; internal set; }
    public CharacterGlassesControls? glasses { get; internal set; }
    public EyeDrop? eyeDrop { get; internal set; }
    public EyeLaser? eyeLaser { get; internal set; }

    /// <summary>The element's effects, in the order its look lists them: what its model-part view drives.</summary>
    public IReadOnlyList<BaseEffectTransition> EffectsOf(ElementType elementType) =>
        effects.TryGetValue(elementType, out var list) ? list : [];

    /// <summary>Pushes an element's fill into its effects, the way the gameplay screen's model-part view does.</summary>
    public void Apply(ElementType elementType, long currentCells, long cellLimit, bool silentUpdate)
    {
        foreach (var effect in EffectsOf(elementType))
        {
            effect.MaxCell = cellLimit;
            effect.CurrentTotalCell = currentCells;
            effect.UpdateProgress(silentUpdate);
        }
    }

    internal void SetEffects(ElementType elementType, BaseEffectTransition[] list) => effects[elementType] = list;
}
