using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>
/// The ring around the button keyboard focus is on: a dark band with a white band inside it, so it reads on the white
/// cards, the coloured buttons and the stage alike. It catches no touch.
/// </summary>
public sealed class FocusRing
{
    /// <summary>How far the ring stands outside the button's edge.</summary>
    public const float Margin = 10f;
    public const float OuterWidth = 10f;
    public const float InnerWidth = 5f;

    private readonly Parts _parts;

    public FocusRing(Parts parts) => _parts = parts;

    /// <summary>The ring's object and its two bands of four edges each (top, bottom, left, right).</summary>
    public sealed record Parts(RectTransform root, IReadOnlyList<RectTransform> outerEdges, IReadOnlyList<RectTransform> innerEdges);

    public bool isShown => _parts.root.gameObject.activeSelf;

    /// <summary>The canvas rectangle the ring stands around while shown.</summary>
    public Rect around { get; private set; }

    public void ShowAround(Rect target)
    {
        around = target;
        var outer = Grow(target, Margin);
        Place(_parts.outerEdges, outer, OuterWidth);
        Place(_parts.innerEdges, Grow(outer, -OuterWidth), InnerWidth);
        _parts.root.gameObject.Show(true);
    }

    public void Hide() => _parts.root.gameObject.Show(false);

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2f * by), rect.Height + (2f * by));

    private static void Place(IReadOnlyList<RectTransform> edges, Rect rect, float width)
    {
        edges[0].At(rect.X, rect.Y, rect.Width, width);
        edges[1].At(rect.X, rect.YMax - width, rect.Width, width);
        edges[2].At(rect.X, rect.Y, width, rect.Height);
        edges[3].At(rect.XMax - width, rect.Y, width, rect.Height);
    }
}
