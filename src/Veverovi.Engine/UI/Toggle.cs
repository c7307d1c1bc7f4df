namespace Veverovi.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click. Its <see cref="graphic"/> (a check mark) is shown while on. In a
/// group, turning one on turns the others off, and unless the group allows it the last one on stays on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> onValueChanged { get; private set; } = new();

    public Graphic? graphic { get; set; }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.Leave(this);
            _group = value;
            _group?.Join(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        _group?.Join(this);
        ShowGraphic();
    }

    protected override void OnDestroy() => _group?.Leave(this);

    protected override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = new UiEvent<bool>();
    }

    /// <summary>Turned off by its group because another toggle came on.</summary>
    internal void ForceOff()
    {
        _isOn = false;
        ShowGraphic();
        onValueChanged.Invoke(false);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value || (!value && _group is not null && !_group.CanSwitchOff(this)))
        {
            return;
        }
        _isOn = value;
        ShowGraphic();
        if (value)
        {
            _group?.TurnOthersOff(this);
        }
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.enabled = _isOn;
        }
    }
}
