using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Settings;

/// <summary>
/// The settings row of the UI scale: "−" and "+" step it a quarter down or up, applied at once, with the percent
/// between them; a step past either end of the range is greyed out.
/// </summary>
public sealed class UiScaleRow
{
    private readonly Parts _parts;

    public UiScaleRow(Parts parts)
    {
        _parts = parts;
        parts.smaller.onClick.AddListener(() => StepBy(-1));
        parts.larger.onClick.AddListener(() => StepBy(1));
    }

    /// <summary>The row's title, its two step buttons and the percent shown between them.</summary>
    public sealed record Parts(TextLabel title, Button smaller, Button larger, TextLabel value);

    /// <summary>Shows the stored scale and the title in the current language.</summary>
    public void Refresh()
    {
        var percent = UiScale.percent;
        _parts.title.text = LanguageController.GetText("UiScale");
        _parts.value.text = $"{percent} %";
        _parts.smaller.interactable = percent > UiScale.Smallest;
        _parts.larger.interactable = percent < UiScale.Largest;
    }

    private void StepBy(int steps)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        UiScale.StepBy(steps);
        Refresh();
    }
}
