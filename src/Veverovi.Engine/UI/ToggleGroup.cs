using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> false, exactly one once any is on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    protected override void OnCloned()
    {
        base.OnCloned();
        // The copied toggles join the copy when they are enabled.
        _toggles = new List<Toggle>();
    }

    internal void Join(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal bool CanSwitchOff(Toggle toggle) => allowSwitchOff || !toggle.isOn;

    internal void TurnOthersOff(Toggle keptOn)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != keptOn && toggle.isOn)
            {
                toggle.ForceOff();
            }
        }
    }
}
