using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>
/// The 3D studio of the gameplay screen: its camera, lights and set, and one place per character, of which
/// the chosen one stands on stage while the others wait off to the side.
/// </summary>
public sealed class StudioStage : Behaviour
{

    private CharacterSlot[] _slots = [];

    public Camera? studioCamera { get; internal set; }

    /// <summary>The one mechanism that moves characters on and off stage; the bottom bar drives it too.</summary>
    public CharacterSlide slide { get; } = new();

    public IReadOnlyList<CharacterSlot> slots => _slots;

    /// <summary>The objects that slide on and off stage, one per character, for whoever switches characters.</summary>
    public Transform[] models => _slots.Select(slot => slot.transform).ToArray();

    /// <summary>The character on stage, or -1 before the first is shown.</summary>
    public int currentIndex => Array.FindIndex(_slots, slot => slot.transform == slide.current);

    /// <summary>Raised for each character when it is built: its look can now be driven.</summary>
    public event Action<CharacterSlot>? CharacterBuilt;

    /// <summary>Slides the character with this index on stage and the one standing there off.</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= _slots.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"the studio has {_slots.Length} characters, not one at {index}");
        }
        slide.Select(_slots[index].transform);
    }

    internal void SetSlots(CharacterSlot[] slots)
    {
        _slots = slots;
        foreach (var slot in slots)
        {
            slot.Built += built => CharacterBuilt?.Invoke(built);
        }
    }
}
