/*
 * Lays out the card from top to bottom and hands its pieces to a new TimeTravelView, which fills
 * in the texts and wires the buttons when it opens. Each vertical position is derived from the one
 * above, so changing a height moves everything below it and resizes the card.
 */
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Rewards;

/// <summary>Draws the time-travel screen: the short jump across the top, its cool-down under it, the three diamond jumps below.</summary>
public static class TimeTravelViewBuilder
{
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float JumpTileHeight = 240f;
    private const float CooldownTop = JumpTileHeight + 8f;
    private const float CooldownHeight = 56f;
    /// <summary>
    /// 240 + 8 + 56 + 24 = 328, so the diamond row starts 24 below the countdown.
    /// </summary>
    private const float DiamondJumpsTop = CooldownTop + CooldownHeight + 24f;
    private const float CardHeight = SideScreenFrameBuilder.BodyTop + DiamondJumpsTop + TimeTravelJumpTiles.Height + Ui.CardPadding;

    public static TimeTravelView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "TimeTravelView", CardHeight, icons);
        var body = frame.body;
        var jump = OfferTileBuilder.Wide(body, "VideoJump", 0f, 0f, BodyWidth, JumpTileHeight, icons?.Get(IconId.TimeTravel), icons?.Get(IconId.Video), Palette.Primary);
        // Sits on the same tile as the tile's own video button and is sized from the same width
        // and height; the view shows just one of the two, depending on whether the free jump is
        // available.
        var (free, freeText) = OfferTileBuilder.WideTileButton(jump.root, "Button-FreeJump", BodyWidth, JumpTileHeight, null, Palette.Success);
        var cooldown = Ui.Label(Ui.Element(body, "Text-Cooldown").At(0f, CooldownTop, BodyWidth, CooldownHeight), Ui.BodyText, Palette.SecondaryText,
            FontWeight.Bold, HorizontalAlignment.Center);
        cooldown.bestFit = true;
        var diamondJumps = TimeTravelJumpTiles.Build(body, DiamondJumpsTop, BodyWidth, icons);
        var parts = new TimeTravelView.Parts(frame, jump, free, freeText, cooldown, diamondJumps);
        return frame.root.gameObject.AddComponent(new TimeTravelView(parts));
    }
}
