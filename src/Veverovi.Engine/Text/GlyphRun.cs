using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Text;

/// <summary>
/// Text of one font, size and colour on one line. <see cref="Baseline"/> is where its first glyph
/// sits; each following glyph moves right by its advance in <see cref="Font"/>'s metrics. A value, so a
/// layout that is set again keeps its runs in the same list without making new objects.
/// </summary>
public readonly record struct GlyphRun(Font Font, float Size, Color Color, string Text, Vector2 Baseline, float Width);
