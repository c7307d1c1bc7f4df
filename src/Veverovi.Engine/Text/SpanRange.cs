using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// A stretch of a text in one colour and size, as a place in that text rather than a copy of it: the
/// characters from <see cref="Start"/> on, <see cref="Length"/> of them. It may hold line breaks.
/// </summary>
internal readonly record struct SpanRange(int Start, int Length, Color Color, float Size)
{
    public int End => Start + Length;
}
