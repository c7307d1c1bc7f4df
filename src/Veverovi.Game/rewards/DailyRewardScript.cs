using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards;

/// <summary>One day of the reward calendar: its title, prize icon and label, and how it looks as a past, today's or coming day.</summary>
public sealed class DailyRewardScript
{
    private const float DisabledIconAlpha = 0.45f;
    private const float CompletedTint = 0.82f;

    private readonly Parts _parts;
    private string _day = "Day ";

    public DailyRewardScript(Parts parts) => _parts = parts;

    /// <summary>What the calendar's builder hands each day.</summary>
    public sealed record Parts(Image bgImageView, Image todayRing, TextLabel titleTextView, Image collectionImageView,
        TextLabel rewardTextView, Image checkMarkImageView);

    public int index { get; set; }

    public string title => _parts.titleTextView.text;

    public bool isChecked => _parts.checkMarkImageView.gameObject.activeSelf;

    public bool isToday => _parts.todayRing.gameObject.activeSelf;

    /// <summary>Fills the prize label and starts from the plain look.</summary>
    public void Init(string rewardText)
    {
        _day = LanguageController.GetText("Day") + " ";
        _parts.rewardTextView.text = rewardText;
        _parts.checkMarkImageView.Show(false);
        _parts.todayRing.Show(false);
    }

    /// <summary>A day already collected: its number and a tick.</summary>
    public void CompletedReward(int day)
    {
        Look(_day + day, Palette.Tint(Palette.Success, CompletedTint), Palette.SecondaryText, Palette.SecondaryText, 1f);
        _parts.checkMarkImageView.Show(true);
        _parts.todayRing.Show(false);
    }

    /// <summary>The day to collect now: "Today", ringed.</summary>
    public void TodayReward()
    {
        Look(LanguageController.GetText("Today"), Palette.Card, Palette.Primary, Palette.Text, 1f);
        _parts.checkMarkImageView.Show(false);
        _parts.todayRing.Show(true);
    }

    /// <summary>A day still to come: greyed.</summary>
    public void NextReward(int day)
    {
        Look(_day + day, Palette.LockedRow, Palette.LockedText, Palette.LockedText, DisabledIconAlpha);
        _parts.checkMarkImageView.Show(false);
        _parts.todayRing.Show(false);
    }

    private void Look(string title, Color background, Color titleColor, Color labelColor, float iconAlpha)
    {
        _parts.titleTextView.text = title;
        _parts.titleTextView.color = titleColor;
        _parts.bgImageView.color = background;
        _parts.collectionImageView.color = Palette.White.WithAlpha(iconAlpha);
        _parts.rewardTextView.color = labelColor;
    }
}
