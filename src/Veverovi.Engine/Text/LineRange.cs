namespace Veverovi.Engine.Text;

/// <summary>The characters of one laid-out line: from <see cref="Start"/> up to, not including, <see cref="End"/>.</summary>
internal readonly record struct LineRange(int Start, int End);
