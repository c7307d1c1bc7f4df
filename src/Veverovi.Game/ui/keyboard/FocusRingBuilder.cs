using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Startup;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>Builds the focus ring on a canvas of its own, above every screen and overlay, hidden until the keyboard moves it.</summary>
public static class FocusRingBuilder
{
    /// <summary>Above the sponsored clip, the highest overlay.</summary>
    public const int SortingOrder = 110;
    private const int EdgeCount = 4;

    public static FocusRing Build()
    {
        var root = LoadingSceneBuilder.CanvasRoot("FocusRing", SortingOrder);
        var outer = Edges(root, "Outer", Palette.Text);
        var inner = Edges(root, "Inner", Palette.White);
        root.gameObject.Show(false);
        return new FocusRing(new FocusRing.Parts(root, outer, inner));
    }

    private static List<RectTransform> Edges(RectTransform root, string name, Color color)
    {
        var edges = new List<RectTransform>(EdgeCount);
        for (var index = 0; index < EdgeCount; index++)
        {
            var edge = Ui.Element(root, $"{name}-{index}");
            Ui.Panel(edge, color);
            edges.Add(edge);
        }
        return edges;
    }
}
