using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// The studio in the upper part of the screen: the wall, the ring light, the "LIVE" tag and a neutral bust
/// that stands in the chair until the character models take the stage.
/// </summary>
public static class StageBuilder
{
    public const float StageHeight = 1152f;
    private const float HeadX = 540f;
    private const float HeadY = 660f;

    public static RectTransform Build(RectTransform parent)
    {
        var stage = Ui.Element(parent, "Stage").At(0f, 0f, 1080f, StageHeight);
        stage.gameObject.AddComponent<GradientImage>().raycastTarget = false;
        var ring = Ui.Element(stage, "RingLight").Centered(HeadX, HeadY - 20f, 760f, 760f).gameObject.AddComponent<RingImage>();
        ring.width = 28f;
        ring.color = Palette.White.WithAlpha(0.85f);
        ring.raycastTarget = false;
        BuildBust(Ui.Element(stage, "Bust").Fill());
        BuildLiveTag(stage);
        return stage;
    }

    private static void BuildBust(RectTransform bust)
    {
        Ui.Panel(Ui.Element(bust, "Shoulders").Centered(HeadX, 1060f, 620f, 300f), Palette.IconCloth, 150f);
        Ui.Panel(Ui.Element(bust, "Collar").Centered(HeadX, 930f, 200f, 80f), Palette.White, 40f);
        Ui.Panel(Ui.Element(bust, "Neck").Centered(HeadX, 880f, 150f, 140f), Palette.IconSkin, 60f);
        Ui.Panel(Ui.Element(bust, "EarL").Centered(HeadX - 205f, HeadY + 20f, 80f, 110f), Palette.IconSkin, 40f);
        Ui.Panel(Ui.Element(bust, "EarR").Centered(HeadX + 205f, HeadY + 20f, 80f, 110f), Palette.IconSkin, 40f);
        Ui.Panel(Ui.Element(bust, "Head").Centered(HeadX, HeadY, 420f, 480f), Palette.IconSkin, 200f);
        Ui.Panel(Ui.Element(bust, "Hair").Centered(HeadX, HeadY - 190f, 400f, 150f), Palette.IconHair, 75f);
        foreach (var side in new[] { -1f, 1f })
        {
            Ui.Panel(Ui.Element(bust, "Eye").Centered(HeadX + side * 80f, HeadY + 10f, 44f, 56f), Palette.IconDark, 22f);
            Ui.Panel(Ui.Element(bust, "Cheek").Centered(HeadX + side * 120f, HeadY + 90f, 70f, 40f), Palette.Tint(Palette.Cell, 0.6f), 20f);
        }
        Ui.Panel(Ui.Element(bust, "Mouth").Centered(HeadX, HeadY + 135f, 90f, 24f), Palette.CellOutline, 12f);
    }

    private static void BuildLiveTag(RectTransform stage)
    {
        var tag = Ui.Element(stage, "LiveTag").At(32f, 360f, 150f, 64f);
        Ui.Panel(tag, Palette.Live, 32f);
        Ui.Panel(Ui.Element(tag, "Dot").Centered(32f, 32f, 20f, 20f), Palette.White, 10f);
        Ui.Label(Ui.Element(tag, "Text").At(50f, 0f, 92f, 64f), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "LIVE";
    }
}
