using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// The interface's part of the studio in the upper part of the screen: a see-through area over the 3D stage
/// (the wall, the ring light and the character are drawn by the studio's camera underneath) with the "LIVE" tag.
/// </summary>
public static class StageBuilder
{
    public const float StageHeight = 1152f;

    public static RectTransform Build(RectTransform parent)
    {
        var stage = Ui.Element(parent, "Stage").At(0f, 0f, 1080f, StageHeight);
        BuildLiveTag(stage);
        return stage;
    }

    private static void BuildLiveTag(RectTransform stage)
    {
        var tag = Ui.Element(stage, "LiveTag").At(32f, 360f, 150f, 64f);
        Ui.Panel(tag, Palette.Live, 32f);
        Ui.Panel(Ui.Element(tag, "Dot").Centered(32f, 32f, 20f, 20f), Palette.White, 10f);
        Ui.Label(Ui.Element(tag, "Text").At(50f, 0f, 92f, 64f), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center).text = "LIVE";
    }
}
