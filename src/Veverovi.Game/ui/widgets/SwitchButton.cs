using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// An on/off toggle: a click flips it, the track shows green for on and grey for off, and the knob slides to its
/// side. Every change raises <see cref="OnStateChange"/>; the click is only listened to while the toggle is enabled.
/// </summary>
public sealed class SwitchButton : Behaviour
{
    public const float SlideTime = 0.2f;

    private readonly Parts _parts;
    private bool m_Switch;

    public SwitchButton(Parts parts) => _parts = parts;

    /// <summary>What the toggle's builder hands it: the clickable track, the two faces and the knob with its two resting places.</summary>
    public sealed record Parts(Button button, GameObject enabledView, GameObject disabledView, RectTransform knob, float knobOffX, float knobOnX);

    public event Action<bool>? OnStateChange;

    public bool Switch
    {
        get => m_Switch;
        set
        {
            m_Switch = value;
            ShowState(animate: true);
            OnStateChange?.Invoke(value);
        }
    }

    /// <summary>Shows a stored state without raising the change, as a screen does when it opens.</summary>
    public void SetWithoutNotify(bool value)
    {
        m_Switch = value;
        ShowState(animate: false);
    }

    protected override void Awake() => ShowState(animate: false);

    protected override void OnEnable() => _parts.button.onClick.AddListener(Toggle);

    protected override void OnDisable() => _parts.button.onClick.RemoveListener(Toggle);

    private void Toggle()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        Switch = !m_Switch;
    }

    private void ShowState(bool animate)
    {
        _parts.enabledView.Show(m_Switch);
        _parts.disabledView.Show(!m_Switch);
        var x = m_Switch ? _parts.knobOnX : _parts.knobOffX;
        if (animate)
        {
            _parts.knob.TweenAnchoredPositionX(x, SlideTime).WithEase(Ease.OutQuad).Unscaled();
        }
        else
        {
            _parts.knob.anchoredPosition = _parts.knob.anchoredPosition with { X = x };
        }
    }
}
