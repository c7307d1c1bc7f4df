/*
 * Lays out the reward calendar and returns the DailyRewardView that runs it. Build derives the
 * slot grid from the frame's body width, has Slot draw each day, then adds the collect button, the
 * waiting text and the prize panel, and passes them to the view as its Parts. No text is set here:
 * the view and its slots fill the labels when the screen opens.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Rewards;

/// <summary>Draws the reward calendar: days 1 to 4 in the top row, 5, 6 and a double-width day 7 below, the collect button under them.</summary>
public static class DailyRewardViewBuilder
{
    private const float CardHeight = 860f;
    private const int Columns = 4;
    private const float SlotGap = 16f;
    private const float SlotHeight = 276f;
    private const float SlotTitleHeight = 60f;
    private const float SlotIconSize = 120f;
    private const float SlotLabelHeight = 52f;
    private const float TickSize = 64f;
    private const float RingWidth = 6f;
    private const float ButtonWidth = 440f;
    private const float ButtonHeight = 136f;
    private const float ButtonGap = 36f;

    public static DailyRewardView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "DailyRewardView", CardHeight, icons);
        var bodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
        var bodyHeight = CardHeight - SideScreenFrameBuilder.BodyTop - Ui.CardPadding;
        // Four columns have three gaps between them, so those come off the body width before it is
        // divided.
        var slotWidth = (bodyWidth - ((Columns - 1) * SlotGap)) / Columns;
        var slots = new DailyRewardScript[DailyRewardCalendar.Days];
        for (var k = 0; k < slots.Length; k++)
        {
            // Index k stands for day k + 1: k = 4 (day 5) gives column 0, row 1, and k = 6 (day 7)
            // gives column 2, row 1.
            var (column, row) = (k % Columns, k / Columns);
            var wide = k == slots.Length - 1;
            // The last slot swallows the gap between its two columns, so starting in column 2 it
            // ends flush with column 3 above.
            var width = wide ? (2f * slotWidth) + SlotGap : slotWidth;
            var rect = Ui.Element(frame.body, "Day-" + (k + 1)).At(column * (slotWidth + SlotGap), row * (SlotHeight + SlotGap), width, SlotHeight);
            slots[k] = Slot(rect, width, IconOfDay(k + 1), icons);
        }
        // Two rows are counted by hand: 2 * 276 + 16 + 36 = 604. A third row would start at 584
        // and collide with the button.
        var buttonY = (2f * SlotHeight) + SlotGap + ButtonGap;
        var buttonRect = Ui.Element(frame.body, "Button-Collect").At((bodyWidth - ButtonWidth) / 2f, buttonY, ButtonWidth, ButtonHeight);
        var button = Ui.Button(buttonRect, Palette.Primary, Ui.CardRadius);
        var buttonText = Ui.Label(Ui.Element(buttonRect, "Text").Fill(16f, 0f, 16f, 0f), Ui.RowTitle, Palette.PrimaryText, FontWeight.Bold,
            HorizontalAlignment.Center);
        buttonText.bestFit = true;
        // Takes the same strip as the button; the view shows one or the other, depending on
        // whether a reward is due.
        var next = Ui.Label(Ui.Element(frame.body, "Text-NextReward").At(0f, buttonY, bodyWidth, ButtonHeight), Ui.RowTitle, Palette.SecondaryText,
            FontWeight.Bold, HorizontalAlignment.Center);
        next.bestFit = true;
        // Built after the slots and the button because it has to cover them when a prize is shown.
        var prize = PrizePanelBuilder.Build(frame.body, bodyWidth, bodyHeight, icons);
        var parts = new DailyRewardView.Parts(frame, slots, button, buttonText, next, prize);
        return frame.root.gameObject.AddComponent(new DailyRewardView(parts));
    }

    private static DailyRewardScript Slot(RectTransform rect, float width, IconId icon, GameIcons? icons)
    {
        // The negative insets push the ring 6 units past the slot on each side; the background,
        // added next, covers all but that rim.
        var ring = Ui.Panel(Ui.Element(rect, "TodayRing").Fill(-RingWidth, -RingWidth, -RingWidth, -RingWidth), Palette.Primary, Ui.CardRadius + RingWidth);
        var background = Ui.Panel(Ui.Element(rect, "Background").Fill(), Palette.Card, Ui.CardRadius);
        var title = Ui.Label(Ui.Element(rect, "Text-Title").At(8f, 8f, width - 16f, SlotTitleHeight), Ui.BodyText, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        title.bestFit = true;
        var iconY = 8f + SlotTitleHeight + 8f;
        var image = Ui.Icon(Ui.Element(rect, "Icon").At((width - SlotIconSize) / 2f, iconY, SlotIconSize, SlotIconSize), icons?.Get(icon));
        var label = Ui.Label(Ui.Element(rect, "Text-Reward").At(8f, iconY + SlotIconSize + 12f, width - 16f, SlotLabelHeight), Ui.BodyText,
            Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        label.bestFit = true;
        // Centres the tick 8 units left of the icon's right edge and 12 above its bottom edge, so
        // it overlaps that corner.
        var tickRect = Ui.Element(rect, "Tick").Centered((width + SlotIconSize) / 2f - 8f, iconY + SlotIconSize - 12f, TickSize, TickSize);
        var tick = Ui.Panel(tickRect, Palette.Success, TickSize / 2f);
        Ui.Icon(Ui.Element(tickRect, "Icon").Fill(12f, 12f, 12f, 12f), icons?.Get(IconId.Tick), Palette.White);
        return new DailyRewardScript(new DailyRewardScript.Parts(background, ring, title, image, label, tick));
    }

    /// <summary>
    /// Goes through the prize panel's own mapping, so a day's icon matches the one shown when its
    /// prize is collected.
    /// </summary>
    private static IconId IconOfDay(int day) => PrizePanel.IconOf(DailyRewardCalendar.KindOf(day));
}
