using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>A stretch of text in one colour and size; it may hold line breaks.</summary>
public readonly record struct TextSpan(string Text, Color Color, float Size);
