using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;

namespace Veverovi.Game.Services;

/// <summary>
/// Sits on a watch-a-video button and greys it while no video is ready, checking once a second what the gameplay
/// screen last learnt from the ads manager. The button stays pressable: a press without a video shows the
/// "no video" floater.
/// </summary>
public sealed class UIWatchAdButton : Behaviour
{
    public const float CheckSeconds = 1f;

    private Color m_OriginalColor;
    private float time;

    private Graphic? button;

    protected override void Start()
    {
        button = GetComponent<Button>()?.targetGraphic;
        m_OriginalColor = button?.color ?? Palette.White;
        Refresh();
    }

    protected override void Update()
    {
        time += Time.deltaTime;
        if (time > CheckSeconds)
        {
            time = 0f;
            Refresh();
        }
    }

    private void Refresh()
    {
        if (button is null)
        {
            return;
        }
        var available = GameManager.HasInstance && GameManager.Instance.isAdAvailable;
        button.color = available ? m_OriginalColor : Palette.Disabled;
    }
}
