/*
 * Lays out the help card and creates its labels without text, then attaches the view to the
 * frame's root object. The labels are collected in the order of Hotkeys.Rows, because the view
 * fills them by that index each time it opens.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>Draws the keyboard help: one row per key, its key cap on the left and what it does beside it.</summary>
public static class HotkeyHelpViewBuilder
{
    private const float RowHeight = 60f;
    private const float RowGap = 4f;
    private const float CapWidth = 270f;
    private const float CapGap = 24f;
    private const float CapRadius = 14f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    /// <summary>
    /// Grows with the row list: 22 rows at 64 units each take 1408 between the body's top and the
    /// bottom padding, including a gap after the last row.
    /// </summary>
    private static readonly float CardHeight =
        SideScreenFrameBuilder.BodyTop + (Hotkeys.Rows.Count * (RowHeight + RowGap)) + Ui.CardPadding;

    public static HotkeyHelpView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "HotkeyHelpView", CardHeight, icons);
        var caps = new List<TextLabel>(Hotkeys.Rows.Count);
        var actions = new List<TextLabel>(Hotkeys.Rows.Count);
        for (var index = 0; index < Hotkeys.Rows.Count; index++)
        {
            // Positions are relative to the parent, so row 2 starts 128 units down the body while
            // its cap and action stay at 0 within the row.
            var row = Ui.Element(frame.body, "Row-" + index).At(0f, index * (RowHeight + RowGap), BodyWidth, RowHeight);
            var cap = Ui.Element(row, "Key").At(0f, 0f, CapWidth, RowHeight);
            Ui.Panel(cap, Palette.LockedRow, CapRadius);
            var capText = Ui.Label(Ui.Element(cap, "Text").Fill(8f, 0f, 8f, 0f), Ui.BodyText, Palette.Text, FontWeight.Bold, HorizontalAlignment.Center);
            capText.bestFit = true;
            caps.Add(capText);
            // Takes the width left after the 294 units of cap and gap, so the text ends at the
            // row's right edge.
            var action = Ui.Label(Ui.Element(row, "Text").At(CapWidth + CapGap, 0f, BodyWidth - CapWidth - CapGap, RowHeight), Ui.BodyText,
                Palette.Text);
            action.bestFit = true;
            actions.Add(action);
        }
        return frame.root.gameObject.AddComponent(new HotkeyHelpView(new HotkeyHelpView.Parts(frame, caps, actions)));
    }
}
