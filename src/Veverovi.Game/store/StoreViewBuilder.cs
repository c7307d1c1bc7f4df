/*
 * Lays out the store as rows appended to one scrolling list, so the order of the calls in Build is
 * the order on screen. Heading rows and most offers sit in a Row that carries their height, while
 * Pack makes the tile itself the row. Build gathers the tiles into StoreView.Parts and adds the
 * StoreView to the frame's root. That view writes the texts and wires the buttons on opening, and
 * it finds headings, bundles and diamond packs by array index.
 */
using System.Globalization;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Rewards;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Store;

/// <summary>
/// Draws the store: a tall card whose body is a clipped, scrolling list of rows. Every section is a heading row
/// followed by its offers; a pack that can no longer be taken drops out of the list.
/// </summary>
public static class StoreViewBuilder
{
    private const float CardHeight = 1600f;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float RowSpacing = 16f;
    private const float HeadingHeight = 64f;
    private const float WideOfferHeight = 220f;
    private const float BundleHeight = 320f;
    private const float BundleGap = 16f;
    private const float PackHeight = 200f;
    private const float RichPackHeight = 260f;

    // The allowance bar sits under the free-diamonds texts, between the picture and the button.
    private const float AllowanceBarLeft = 160f;
    private const float AllowanceBarWidth = 392f;
    private const float AllowanceBarHeight = 20f;
    private const float AllowanceBarBottom = 20f;

    public static StoreView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "StoreView", CardHeight, icons);
        var (scroll, list) = ScrollListBuilder.Build(frame.body, BodyWidth, RowSpacing, RowSpacing);
        var diamond = icons?.Get(IconId.Diamond);
        var video = icons?.Get(IconId.Video);
        // StoreView writes its four HeadingKeys into these labels by index, so they must be added
        // in the same order: free diamonds, bundles, time travel, packs. With a label too few, its
        // opening loop would index past the end.
        var headings = new List<TextLabel> { Heading(list, "FreeDiamonds") };
        var freeDiamonds = OfferTileBuilder.Wide(Row(list, "Row-FreeDiamonds", WideOfferHeight), "FreeDiamonds", 0f, 0f, BodyWidth, WideOfferHeight, diamond, video,
            Palette.Primary);
        // The bar's top offset is 220 - 20 - 20 = 180, which leaves 20 units free beneath it. The
        // image kept here is the one whose fillAmount StoreView sets to the share of videos
        // watched.
        var allowanceFill = Ui.Bar(Ui.Element(freeDiamonds.root, "AllowanceBar")
            .At(AllowanceBarLeft, WideOfferHeight - AllowanceBarBottom - AllowanceBarHeight, AllowanceBarWidth, AllowanceBarHeight),
            Palette.Tint(Palette.Diamond, 0.7f), Palette.Diamond, AllowanceBarHeight / 2f);

        headings.Add(Heading(list, "Bundles"));
        var bundles = BundleRow(Row(list, "Row-Bundles", BundleHeight), icons);

        headings.Add(Heading(list, "TimeTravel"));
        var timeTravelVideo = OfferTileBuilder.Wide(Row(list, "Row-TimeTravelVideo", WideOfferHeight), "TimeTravelVideo", 0f, 0f, BodyWidth, WideOfferHeight,
            icons?.Get(IconId.TimeTravel), video, Palette.Primary);
        var diamondJumps = TimeTravelJumpTiles.Build(Row(list, "Row-TimeTravelJumps", TimeTravelJumpTiles.Height), 0f, BodyWidth, icons);

        headings.Add(Heading(list, "Packs"));
        // One tile for each entry of DIAMOND_PACKS. The names count from 1, like the pack number
        // GrantDiamondPack takes, while StoreView reads the array from 0.
        var diamondPacks = Constants.DIAMOND_PACKS
            .Select((_, index) => Pack(list, "DiamondPack-" + (index + 1).ToString(CultureInfo.InvariantCulture), PackHeight, diamond))
            .ToArray();
        var removeAds = Pack(list, "RemoveAds", PackHeight, icons?.Get(IconId.NoAds));
        var combo = Pack(list, "Combo", RichPackHeight, icons?.Get(IconId.Gift));
        var vip = Pack(list, "Vip", RichPackHeight, icons?.Get(IconId.Prestige));

        var parts = new StoreView.Parts(frame, scroll, list, headings.ToArray(), freeDiamonds, allowanceFill, bundles, timeTravelVideo, diamondJumps, diamondPacks,
            removeAds, combo, vip);
        return frame.root.gameObject.AddComponent(new StoreView(parts));
    }

    private static RectTransform Row(RectTransform list, string name, float height)
    {
        var row = Ui.Element(list, name);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        return row;
    }

    private static TextLabel Heading(RectTransform list, string name)
    {
        var label = Ui.Label(Row(list, "Heading-" + name, HeadingHeight), Ui.ScreenTitle, Palette.Text, FontWeight.Bold);
        label.bestFit = true;
        return label;
    }

    private static OfferTile[] BundleRow(RectTransform row, GameIcons? icons)
    {
        // The price table decides how many tiles are drawn, and StoreView reads UNITS_VALUE at the
        // same indexes, so that table must be at least as long.
        var count = Constants.UNIT_DIAMOND_PRICE.Length;
        // Gaps come off before the division, so the last tile ends flush with the body: three
        // tiles would share BodyWidth - 32.
        var width = (BodyWidth - ((count - 1) * BundleGap)) / count;
        return Enumerable.Range(0, count)
            .Select(index => OfferTileBuilder.Tall(row, "Bundle-" + index.ToString(CultureInfo.InvariantCulture), index * (width + BundleGap), 0f, width, BundleHeight,
                icons?.Get(IconId.Cell), icons?.Get(IconId.Diamond), Palette.Prestige))
            .ToArray();
    }

    /// <summary>A pack is a row of the list itself, so a pack that is hidden leaves no gap.</summary>
    private static OfferTile Pack(RectTransform list, string name, float height, Engine.Hosting.Sprite? icon)
    {
        var tile = OfferTileBuilder.Wide(list, name, 0f, 0f, BodyWidth, height, icon, null, Palette.Success);
        // With no Row around it, the tile has to carry its own height; its root is also what
        // StoreView hides for the ad-free and VIP packs.
        tile.root.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        return tile;
    }
}
