using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay;

/// <summary>Dresses a row for its status: locked rows sit low and grey, open rows full, completed rows green.</summary>
public sealed class GameplayItemScrollViewEffect : Behaviour
{
    public Image? bgImage;
    public Image? cornerImage;
    public Image? Icon;
    public Engine.UI.Text? TextTile;
    public LayoutElement? layoutElement;
    public RowTheme? locked;
    public RowTheme? unlocked;
    public RowTheme? completed;

    public void setTheme(ElementStatus status)
    {
        var theme = status switch
        {
            ElementStatus.Locked => locked,
            ElementStatus.Unlocked => unlocked,
            ElementStatus.Completed => completed,
            _ => null,
        };
        if (theme is not null)
        {
            Apply(theme);
        }
        if (layoutElement is not null)
        {
            layoutElement.layoutPriority += 1;
        }
    }

    private void Apply(RowTheme theme)
    {
        var row = (RectTransform)transform;
        row.sizeDelta = row.sizeDelta with { Y = theme.mainSize };
        if (layoutElement is not null)
        {
            layoutElement.preferredHeight = theme.mainSize;
        }
        if (Icon is not null)
        {
            Icon.rectTransform.sizeDelta = theme.iconSize;
            Icon.rectTransform.anchoredPosition = Icon.rectTransform.anchoredPosition with { Y = theme.iconYPos };
            Icon.color = theme.icon;
        }
        if (TextTile is not null)
        {
            TextTile.rectTransform.anchoredPosition = TextTile.rectTransform.anchoredPosition with { Y = theme.fontYPos };
        }
        bgImage!.color = theme.cell;
        cornerImage!.color = theme.corner;
    }
}
