using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// The interface's part of the studio in the upper part of the screen: a see-through area over the 3D stage
/// (the wall, the ring light and the character are drawn by the studio's camera underneath).
/// </summary>
public static class StageBuilder
{
    public const float StageHeight = 1152f;
    public const float StageWidth = RectTransform.ReferenceCanvasWidth;

    public static RectTransform Build(RectTransform parent)
    {
        return Ui.Element(parent, "Stage").At(0f, 0f, StageWidth, StageHeight);
    }
}
