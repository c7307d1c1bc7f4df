using System.Text;

namespace Veverovi.Engine.Text;

/// <summary>One character of a text and the index of the span whose style it carries.</summary>
internal readonly record struct StyledRune(Rune Rune, int Span)
{
    public bool IsSpace => Rune.Value is ' ' or '\t';

    public bool IsLineBreak => Rune.Value == '\n';
}
