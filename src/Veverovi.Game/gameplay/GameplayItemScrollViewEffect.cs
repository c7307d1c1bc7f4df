using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay;

/// <summary>Dresses a row for its status: locked rows sit low and grey, open rows full, completed rows green.</summary>
public sealed class GameplayItemScrollViewEffect : Behaviour
{
    private readonly Parts _parts;

    public GameplayItemScrollViewEffect(Parts parts) => _parts = parts;

    /// <summary>What a status changes: the card's background, the icon tile, the icon, the title, the row's height; and the look per status.</summary>
    public sealed record Parts(
        Image background,
        Image tile,
        Image icon,
        TextLabel title,
        LayoutElement layoutElement,
        RowTheme locked,
        RowTheme unlocked,
        RowTheme completed);

    public void setTheme(ElementStatus status)
    {
        var theme = status switch
        {
            ElementStatus.Locked => _parts.locked,
            ElementStatus.Unlocked => _parts.unlocked,
            ElementStatus.Completed => _parts.completed,
            _ => null,
        };
        if (theme is not null)
        {
            Apply(theme);
        }
        _parts.layoutElement.layoutPriority += 1;
    }

    private void Apply(RowTheme theme)
    {
        var row = (RectTransform)transform;
        row.sizeDelta = row.sizeDelta with { Y = theme.mainSize };
        _parts.layoutElement.preferredHeight = theme.mainSize;
        var icon = _parts.icon.rectTransform;
        icon.sizeDelta = theme.iconSize;
        icon.anchoredPosition = icon.anchoredPosition with { Y = theme.iconYPos };
        _parts.icon.color = theme.icon;
        var title = _parts.title.rectTransform;
        title.anchoredPosition = title.anchoredPosition with { Y = theme.fontYPos };
        _parts.background.color = theme.cell;
        _parts.tile.color = theme.corner;
    }
}
