using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// How a text is set in its box. With <see cref="BestFitMinSize"/> given, <see cref="Size"/> is the
/// largest size tried and the text shrinks (never below the minimum) until it fits the box.
/// </summary>
public sealed record TextStyle(
    Font Font,
    float Size,
    Color Color,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    bool Wrap = true,
    bool RichText = true,
    float LineSpacing = 1f,
    float? BestFitMinSize = null);
