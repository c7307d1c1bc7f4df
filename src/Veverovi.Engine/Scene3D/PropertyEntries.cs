namespace Veverovi.Engine.Scene3D;

/// <summary>
/// The properties of one kind on a material, enumerated without allocating: the renderer binds every material on
/// every draw, and enumerating a dictionary through its interface boxes an enumerator each time.
/// </summary>
public readonly struct PropertyEntries<T>
{
    private readonly Dictionary<string, T> _properties;

    internal PropertyEntries(Dictionary<string, T> properties) => _properties = properties;

    public Dictionary<string, T>.Enumerator GetEnumerator() => _properties.GetEnumerator();
}
