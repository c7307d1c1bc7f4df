/*
 * Walks each canvas tree depth first, parents before children, so later drawing covers earlier.
 * DrawNode hands the accumulated world matrix and the visible clip rectangle down the recursion,
 * while the renderer holds the alpha and clip being applied, so each push there needs its pop once
 * the children are drawn. The stage itself keeps no state between frames.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI;

/// <summary>
/// Draws the canvases back to front through the renderer: each element's graphics, then its children in
/// sibling order. Canvas groups push their alpha, masks clip their children, and graphics wholly outside
/// the current clip are skipped. The backend adds this stage to the draw phase after its 3D pass.
/// </summary>
public sealed class UiDrawStage : IFrameStage
{
    private readonly UserInterface _ui;
    private readonly IRenderer _renderer;

    internal UiDrawStage(UserInterface ui, IRenderer renderer)
    {
        _ui = ui;
        _renderer = renderer;
    }

    public void RunFrame(GameHost host)
    {
        var canvases = _ui.canvases;
        var screen = new Rect(0f, 0f, _renderer.CanvasSize.X, _renderer.CanvasSize.Y);
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].rectTransform;
            var parentWorld = root.parent?.localToWorldMatrix ?? Matrix4x4.Identity;
            DrawNode(root, parentWorld, screen);
        }
    }

    private void DrawNode(RectTransform node, Matrix4x4 parentWorld, Rect clip)
    {
        if (!node.gameObject.activeInHierarchy)
        {
            return;
        }
        var parts = NodeParts.Of(node);
        var fades = parts.Group is { isActiveAndEnabled: true };
        // Returning before any push keeps the renderer's stacks balanced, and a zero alpha hides
        // the children too.
        if (fades && parts.Group!.alpha <= 0f)
        {
            return;
        }
        var world = node.localMatrix * parentWorld;
        var area = Area(node, world);
        if (fades)
        {
            _renderer.PushAlpha(parts.Group!.alpha);
        }
        // Drawn before the clip is pushed, so a mask cuts its children but not its own graphics.
        DrawGraphics(node, parts.Mask, area, clip);
        if (parts.Clips)
        {
            _renderer.PushClip(area.rect);
            // Only this call's copy narrows, so siblings keep the wider clip: 0 to 100 met by 50
            // to 150 leaves 50 to 100 for the children.
            clip = clip.Intersect(area.rect);
        }
        for (var i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                DrawNode(child, world, clip);
            }
        }
        if (parts.Clips)
        {
            _renderer.PopClip();
        }
        if (fades)
        {
            _renderer.PopAlpha();
        }
    }

    private void DrawGraphics(RectTransform node, Mask? mask, UiDrawArea area, Rect clip)
    {
        // A mask with a hidden graphic suppresses all graphics on its node, yet DrawNode still
        // clips and draws the children.
        if (!Overlaps(area.rect, clip) || mask is { isActiveAndEnabled: true, showMaskGraphic: false })
        {
            return;
        }
        var components = node.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { isActiveAndEnabled: true } graphic)
            {
                graphic.Draw(_renderer, area);
            }
        }
    }

    /// <summary>
    /// Rotation can make any corner the outermost, so all four are transformed and their extremes
    /// form an upright box. Scale is the length of each matrix row, which rotation leaves alone: a
    /// quarter turn at scale 2 has M11 = 0 and M12 = 2, giving 2.
    /// </summary>
    private static UiDrawArea Area(RectTransform node, Matrix4x4 world)
    {
        var local = node.rect;
        var a = Vector2.Transform(local.Min, world);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        var c = Vector2.Transform(local.Max, world);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var scale = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        return new UiDrawArea(Rect.FromMinMax(min, max), scale);
    }

    /// <summary>
    /// Touching edges count as overlap, so a zero-width rectangle on the border is still drawn.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X <= b.XMax && a.XMax >= b.X && a.Y <= b.YMax && a.YMax >= b.Y;
}
