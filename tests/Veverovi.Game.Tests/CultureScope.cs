using System.Globalization;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests;

/// <summary>Runs a block under another current culture and puts the old one back afterwards.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
