using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// Fades and locks a whole tree: its alpha multiplies into everything below (nested groups multiply), a
/// group that is not interactable disables the controls below, and one that does not block raycasts lets
/// touches pass through its whole tree.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Stops the interactable setting of groups further up from reaching this tree.</summary>
    public bool ignoreParentGroups { get; set; }
}
