using System.Text;

namespace Veverovi.Engine.Text;

/// <summary>
/// One character of a text, the index of the span whose style it carries and where it starts in the text,
/// so a run of characters can be taken from the text as it stands.
/// </summary>
internal readonly record struct StyledRune(Rune Rune, int Span, int Index)
{
    public bool IsSpace => Rune.Value is ' ' or '\t';

    public bool IsLineBreak => Rune.Value == '\n';

    public int End => Index + Rune.Utf16SequenceLength;
}
