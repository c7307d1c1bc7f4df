/*
 * Turns a character tree into a dictionary from object path to a text of its state, so that tests
 * can find which parts a look changed. `Of` walks the tree from the root through `Collect`, which
 * writes one entry per node and calls `Describe` for the material. `ChangedParts` then compares
 * two such dictionaries taken at different times.
 */
using System.Globalization;
using System.Text;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>Everything a look can change in a character tree, as text, so two states can be compared part by part.</summary>
internal static class LookSnapshot
{
    public static Dictionary<string, string> Of(GameObject root)
    {
        var parts = new Dictionary<string, string>();
        Collect(root.transform, parts);
        return parts;
    }

    /// <summary>
    /// Walks the later state, so a path that is new there counts as changed as well as one whose
    /// text differs.
    /// </summary>
    public static IEnumerable<string> ChangedParts(Dictionary<string, string> before, Dictionary<string, string> after) =>
        after.Where(part => !before.TryGetValue(part.Key, out var old) || old != part.Value).Select(part => part.Key);

    private static void Collect(Transform node, Dictionary<string, string> parts)
    {
        var text = new StringBuilder();
        // Transform values are local, so moving a parent marks the parent and not its children.
        text.Append(CultureInfo.InvariantCulture, $"{node.gameObject.activeSelf} {node.localPosition} {node.localEulerAngles} {node.localScale};");
        if (node.GetComponent<Renderer>() is { } renderer)
        {
            text.Append(renderer.enabled).Append(';');
            Describe(renderer.sharedMaterial, text);
        }
        if (node.GetComponent<SkinnedMeshRenderer>() is { } skinned)
        {
            for (var i = 0; i < skinned.blendShapeCount; i++)
            {
                text.Append(CultureInfo.InvariantCulture, $"w{i}={skinned.GetBlendShapeWeight(i)};");
            }
        }
        // Vertices are written out because a morph can change the mesh while transform and
        // material stay the same.
        if (node.GetComponent<MeshFilter>()?.mesh is { } mesh)
        {
            text.Append(string.Join(",", mesh.vertices));
        }
        // The path is the key, so nodes need distinct paths; a later node with the same path would
        // replace the earlier one.
        parts[node.gameObject.path] = text.ToString();
        foreach (var child in node.children)
        {
            Collect(child, parts);
        }
    }

    private static void Describe(Material? material, StringBuilder text)
    {
        if (material is null)
        {
            return;
        }
        // Sorting by name keeps the text independent of dictionary order. Floats are rounded to
        // three decimals, so 0.5001 and 0.5004 both read 0.5 and do not count as a change.
        foreach (var (name, value) in material.Floats.OrderBy(pair => pair.Key))
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}={value:0.###};");
        }
        foreach (var (name, value) in material.Colors.OrderBy(pair => pair.Key))
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}={value};");
        }
        foreach (var (name, value) in material.TextureTransforms.OrderBy(pair => pair.Key))
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}={value};");
        }
    }
}
