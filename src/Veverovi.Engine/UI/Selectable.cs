using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// A control the player can press. It tints its target graphic for its state: normal, pressed (held down
/// with the pointer over it) or disabled (not interactable itself or under a canvas group that is not).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _pressed;

    public bool interactable { get; set; } = true;

    /// <summary>Whether keyboard focus stops here; off for controls that only stand in for a click elsewhere (a backdrop).</summary>
    public bool navigable { get; set; } = true;

    /// <summary>The graphic tinted for the state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.White;

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool isPressed => _pressed;

    /// <summary>Interactable itself and not locked by any canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        for (var node = transform; node is not null; node = node.parent)
        {
            var group = node.gameObject.GetComponent<CanvasGroup>();
            if (group is { isActiveAndEnabled: true })
            {
                if (!group.interactable)
                {
                    return false;
                }
                if (group.ignoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    protected override void LateUpdate() => ApplyTint();

    protected override void OnCloned()
    {
        base.OnCloned();
        _pressed = false;
    }

    private void ApplyTint()
    {
        if (targetGraphic is null)
        {
            return;
        }
        targetGraphic.stateTint = !IsInteractable() ? disabledColor : _pressed && isActiveAndEnabled ? pressedColor : normalColor;
    }
}
