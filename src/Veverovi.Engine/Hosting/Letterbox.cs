using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Fits the reference canvas into a window at the largest uniform scale, centred, with bars where
/// the shapes differ; maps window points back to canvas points and canvas rectangles to window ones.
/// </summary>
public readonly record struct Letterbox(Vector2 Canvas, Vector2 Window)
{
    public float Scale => Window.X <= 0f || Window.Y <= 0f ? 1f : MathF.Min(Window.X / Canvas.X, Window.Y / Canvas.Y);

    public Vector2 Offset => (Window - Canvas * Scale) / 2f;

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    public Rect ToWindow(Rect canvasRect) => Rect.FromMinMax(ToWindow(canvasRect.Min), ToWindow(canvasRect.Max));
}
