namespace Veverovi.Engine.Storage;

/// <summary>The three types a stored value can have; a key holds exactly one of them.</summary>
public enum StoredValueKind
{
    Int,
    Float,
    String,
}
