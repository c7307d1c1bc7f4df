/*
 * Builds the widgets of the welcome-back screen and wires them into an OfflineEnergyView. Two
 * full-size layers share the frame's body: the main dialog, and the congratulations, which start
 * hidden. Small helpers draw the repeated pieces, and Build gathers the labels, buttons and layers
 * into one Parts record. No words or amounts are set here: the view writes them when it opens,
 * when the plain choice appears and when the congratulations are shown, and it also switches the
 * layers.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Rewards.Offline;

/// <summary>
/// Draws the welcome-back screen: the time away, the two limits, what was earned, the video and diamond choices and,
/// after a short wait, the plain one; and the congratulations shown after a watched video.
/// </summary>
public static class OfflineEnergyViewBuilder
{
    private const float CardHeight = 1240f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float CaptionHeight = 48f;
    private const float AwayTimeHeight = 96f;
    private const float BigNumber = 80f;
    /// <summary>
    /// The tops are fixed numbers, not sums, so a taller block does not push the next one down. The
    /// limit boxes end at 168 + 168 = 336 and the upgrade line starts at 352; the video choice ends
    /// at 608 + 152 = 760 and the diamond choice starts at 784.
    /// </summary>
    private const float LimitsTop = 168f;
    private const float LimitsHeight = 168f;
    private const float LimitValueHeight = 72f;
    private const float UpgradeTop = 352f;
    private const float EarnedTop = 424f;
    private const float EarnedHeight = 104f;
    private const float IconSize = 88f;
    private const float ChoiceHeight = 152f;
    private const float VideoTop = 608f;
    private const float DiamondTop = 784f;
    private const float ChoiceIconWidth = 176f;
    private const float MultiplierWidth = 160f;
    private const float NoThanksTop = 976f;
    private const float NoThanksWidth = 440f;
    private const float NoThanksHeight = 112f;
    private const float CongratsTitleTop = 200f;
    private const float CongratsTextTop = 312f;
    private const float CongratsAmountTop = 440f;
    private const float CongratsButtonTop = 720f;
    private const float CongratsButtonWidth = 560f;

    public static OfflineEnergyView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "OfflineEnergyView", CardHeight, icons);
        var main = Ui.Element(frame.body, "MainDialog").Fill();
        var awayTitle = Caption(main, "Text-AwayTitle", 0f, BodyWidth, 0f);
        var awayTime = Ui.Label(Ui.Element(main, "Text-AwayTime").At(0f, CaptionHeight, BodyWidth, AwayTimeHeight), BigNumber, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        // One padding separates the two boxes and the rest is split evenly, so the second box,
        // starting at limitWidth + CardPadding, ends exactly at the body's right edge.
        var limitWidth = (BodyWidth - Ui.CardPadding) / 2f;
        var (maxTimeTitle, maxTimeText) = LimitBox(main, "MaxTime", 0f, limitWidth);
        var (maxShareTitle, maxShareText) = LimitBox(main, "MaxShare", limitWidth + Ui.CardPadding, limitWidth);
        var upgrade = Caption(main, "Text-Upgrade", UpgradeTop, BodyWidth, 0f);
        upgrade.fontSize = Ui.SmallText;
        var earnedTitle = Caption(main, "Text-EarnedTitle", EarnedTop, BodyWidth, 0f);
        // The view also uses this label's centre as the starting place of the floating "+amount"
        // effect when it pays, so moving the label moves the effect.
        var earned = Amount(main, "Earned", EarnedTop + CaptionHeight, BodyWidth, icons, BigNumber);
        var video = Choice(main, "Button-Video", VideoTop, Palette.Primary, icons?.Get(IconId.Video), icons);
        var diamond = Choice(main, "Button-Diamonds", DiamondTop, Palette.DiamondOutline, icons?.Get(IconId.Diamond), icons);
        // Only the diamond choice has a price. It is a child of the button, so its position counts
        // from the button's corner: the same 176-wide column as the mark, from 96 to 144 of the
        // 152 height.
        var diamondPrice = Ui.Label(Ui.Element(diamond.button.transform, "Text-Price").At(0f, ChoiceHeight - 56f, ChoiceIconWidth, 48f), Ui.BodyText,
            Palette.PrimaryText, FontWeight.Bold, HorizontalAlignment.Center);
        var (noThanks, noThanksText) = SecondaryButton(main, "Button-NoThanks", (BodyWidth - NoThanksWidth) / 2f, NoThanksTop);
        // Hidden until the view's delayed EnableCloseButtonWithDelay shows it and writes its
        // caption; the view hides it again at each opening.
        noThanks.gameObject.SetActive(false);

        var congrats = Ui.Element(frame.body, "CongratsDialog").Fill();
        var congratsTitle = Ui.Label(Ui.Element(congrats, "Text-CongratsTitle").At(0f, CongratsTitleTop, BodyWidth, 96f), Ui.ScreenTitle, Palette.Primary,
            FontWeight.Bold, HorizontalAlignment.Center);
        congratsTitle.bestFit = true;
        var congratsText = Caption(congrats, "Text-Congrats", CongratsTextTop, BodyWidth, 0f);
        congratsText.fontSize = Ui.RowTitle;
        var congratsAmount = Amount(congrats, "CongratsAmount", CongratsAmountTop, BodyWidth, icons, BigNumber);
        var (collect, collectText) = CardButtonBuilder.Build(congrats, "Button-CongratsCollect", (BodyWidth - CongratsButtonWidth) / 2f, CongratsButtonTop,
            CongratsButtonWidth, ChoiceHeight, Palette.Primary, Ui.ScreenTitle);
        // Both layers fill the same body, so only one may be active at a time. The view swaps them
        // after a watched video and swaps them back when it next opens.
        congrats.gameObject.SetActive(false);

        // The order must match the Parts record exactly: most arguments are labels of one type, so
        // two swapped ones would compile and show their texts in each other's place. The
        // congratulations amount goes last, after the collect button, although it is built before
        // it.
        var parts = new OfflineEnergyView.Parts(frame, main.gameObject, awayTitle, awayTime, maxTimeTitle, maxTimeText, maxShareTitle, maxShareText,
            upgrade, earnedTitle, earned, video.button, video.multiplier, video.amount, diamond.button, diamondPrice, diamond.multiplier, diamond.amount,
            noThanks, noThanksText, congrats.gameObject, congratsTitle, congratsText, collect, collectText, congratsAmount);
        return frame.root.gameObject.AddComponent(new OfflineEnergyView(parts));
    }

    /// <summary>
    /// Mind the order of the numbers: y, then width, then x. All three are floats, so the compiler
    /// won't catch a mix-up.
    /// </summary>
    private static TextLabel Caption(RectTransform parent, string name, float y, float width, float x)
    {
        var label = Ui.Label(Ui.Element(parent, name).At(x, y, width, CaptionHeight), Ui.BodyText, Palette.SecondaryText, FontWeight.Medium,
            HorizontalAlignment.Center);
        label.bestFit = true;
        return label;
    }

    private static (TextLabel title, TextLabel value) LimitBox(RectTransform parent, string name, float x, float width)
    {
        var box = Ui.Element(parent, "Box-" + name).At(x, LimitsTop, width, LimitsHeight);
        Ui.Panel(box, Palette.LockedRow, Ui.CardRadius);
        // The bottom inset of 72 + 16 = 88 keeps the title off the value: the title covers 16 to
        // 80 of the 168 height, and the value runs from 80 to 152.
        var title = Ui.Label(Ui.Element(box, "Title").Fill(Ui.CardPadding, 16f, Ui.CardPadding, LimitValueHeight + 16f), Ui.SmallText, Palette.SecondaryText,
            FontWeight.Medium, HorizontalAlignment.Center);
        title.bestFit = true;
        var value = Ui.Label(Ui.Element(box, "Value").At(Ui.CardPadding, LimitsHeight - LimitValueHeight - 16f, width - (2f * Ui.CardPadding), LimitValueHeight),
            Ui.ScreenTitle, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
        value.bestFit = true;
        return (title, value);
    }

    /// <summary>A cell amount with the heart before it, the two centred together as one line.</summary>
    private static TextLabel Amount(RectTransform parent, string name, float y, float width, GameIcons? icons, float size)
    {
        var row = Ui.Element(parent, name).At(0f, y, width, EarnedHeight);
        var line = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.childAlignment = ChildAlignment.MiddleCenter;
        line.spacing = 16f;
        // The group sets the widths itself and does not stretch the children, so heart and number
        // stay together and are centred however long the number is. Heights are left alone, so the
        // heart keeps its 88 and the label its 104.
        line.childControlWidth = true;
        line.childControlHeight = false;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        var heart = Ui.Element(row, "Heart").At(0f, 0f, IconSize, IconSize);
        Ui.Icon(heart, icons?.Get(IconId.Cell));
        // With widths under the group's control, the heart needs a preferred width of its own to
        // keep its 88 units.
        heart.gameObject.AddComponent<LayoutElement>().preferredWidth = IconSize;
        var label = Ui.Label(Ui.Element(row, "Text-Amount").At(0f, 0f, width - IconSize - 16f, EarnedHeight), size, Palette.Text, FontWeight.Bold);
        label.wrap = false;
        return label;
    }

    /// <summary>A bigger choice: its mark on the left, the multiplier, then the amount it pays with the heart.</summary>
    private static (Button button, TextLabel multiplier, TextLabel amount) Choice(RectTransform parent, string name, float y, Color face, Sprite? mark,
        GameIcons? icons)
    {
        var rect = Ui.Element(parent, name).At(0f, y, BodyWidth, ChoiceHeight);
        var button = Ui.Button(rect, face, Ui.CardRadius);
        Ui.Icon(Ui.Element(rect, "Icon").At((ChoiceIconWidth - IconSize) / 2f, 16f, IconSize, IconSize), mark);
        var multiplier = Ui.Label(Ui.Element(rect, "Text-Multiplier").At(ChoiceIconWidth, 0f, MultiplierWidth, ChoiceHeight), Ui.ScreenTitle, Palette.PrimaryText,
            FontWeight.Bold, HorizontalAlignment.Center);
        // The columns run left to right: mark 0 to 176, multiplier 176 to 336, heart 336 to 400,
        // and the amount from 416 to one padding short of the right edge.
        var amountLeft = ChoiceIconWidth + MultiplierWidth;
        Ui.Icon(Ui.Element(rect, "Heart").At(amountLeft, (ChoiceHeight - 64f) / 2f, 64f, 64f), icons?.Get(IconId.Cell));
        var amount = Ui.Label(Ui.Element(rect, "Text-Amount").At(amountLeft + 80f, 0f, BodyWidth - amountLeft - 80f - Ui.CardPadding, ChoiceHeight), Ui.ScreenTitle,
            Palette.PrimaryText, FontWeight.Bold);
        amount.bestFit = true;
        return (button, multiplier, amount);
    }

    private static (Button button, TextLabel caption) SecondaryButton(RectTransform parent, string name, float x, float y)
    {
        var rect = Ui.Element(parent, name).At(x, y, NoThanksWidth, NoThanksHeight);
        // A radius of half the height, 56, makes the ends fully round.
        var button = Ui.Button(rect, Palette.LockedRow, NoThanksHeight / 2f);
        var caption = Ui.Label(Ui.Element(rect, "Text").Fill(16f, 0f, 16f, 0f), Ui.RowTitle, Palette.SecondaryText, FontWeight.Bold, HorizontalAlignment.Center);
        caption.bestFit = true;
        return (button, caption);
    }
}
