using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>The named parts of one character's object tree; a part a look needs but the tree lacks is an error naming both.</summary>
public sealed class CharacterPartTree
{
    private readonly Dictionary<string, Transform> parts = new(StringComparer.Ordinal);
    private readonly string characterName;

    public CharacterPartTree(GameObject root, string characterName)
    {
        this.characterName = characterName;
        Collect(root.transform);
        this.root = root;
    }

    public GameObject root { get; }

    public bool Has(string name) => parts.ContainsKey(name);

    public Transform? Find(string name) => parts.GetValueOrDefault(name);

    public Transform Require(string name) =>
        parts.GetValueOrDefault(name) ?? throw new InvalidOperationException($"{characterName} has no part '{name}' that its look needs");

    public T Require<T>(string name) where T : class =>
        Require(name).GetComponent<T>() ?? throw new InvalidOperationException($"part '{name}' of {characterName} has no {typeof(T).Name}");

    public T? Optional<T>(string name) where T : class => Find(name)?.GetComponent<T>();

    /// <summary>The part's own material (the builder gives every part one), for the looks to write into.</summary>
    public Material MaterialOf(string name) =>
        Require<Renderer>(name).sharedMaterial ?? throw new InvalidOperationException($"part '{name}' of {characterName} has no material");

    public Material? OptionalMaterial(string name) => Optional<Renderer>(name)?.sharedMaterial;

    /// <summary>A part the looks own (a prop), made under the parent when the builder did not provide one.</summary>
    public Transform Ensure(string name, Transform parent)
    {
        if (!parts.TryGetValue(name, out var part))
        {
            part = new GameObject(root.host, name).transform;
            part.SetParent(parent, worldPositionStays: false);
            parts[name] = part;
        }
        return part;
    }

    private void Collect(Transform node)
    {
        parts.TryAdd(node.gameObject.name, node);
        foreach (var child in node.children)
        {
            Collect(child);
        }
    }
}
