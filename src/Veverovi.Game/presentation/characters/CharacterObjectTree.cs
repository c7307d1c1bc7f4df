using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Morphs;
using P = Veverovi.Game.Presentation.Looks.CharacterPartNames;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Turns a built character into objects: one per part, named as the part, each drawing its mesh with its
/// material. Meshes with blend shapes get a <see cref="SkinnedMeshRenderer"/>, the rest a filter and a
/// renderer; hidden parts start inactive. Two parts are drawn by their pivot, so the looks find the
/// renderer where they find the part: the face by "Head" and the lenses by "Glasses". The hair gets its
/// morph chain, and overlays that share another part's mesh or reveal follow that part.
/// </summary>
public static class CharacterObjectTree
{
    /// <summary>Parts whose mesh their parent draws.</summary>
    private static readonly Dictionary<string, string> DrawnByParent = new(StringComparer.Ordinal)
    {
        [P.Face] = P.Head,
        [P.GlassesLenses] = P.Glasses,
    };

    public static GameObject Create(CharacterModel model, Transform parent)
    {
        var nodes = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var part in model.Parts)
        {
            if (DrawnByParent.TryGetValue(part.Name, out var pivot))
            {
                AddRenderer(nodes[pivot], part);
                continue;
            }
            var node = new GameObject(parent.gameObject.host, part.Name);
            node.transform.SetParent(part.Parent is null ? parent : nodes[part.Parent].transform, worldPositionStays: false);
            node.transform.localPosition = part.Position;
            AddRenderer(node, part);
            node.SetActive(part.Visible);
            nodes[part.Name] = node;
        }
        AddHairMorphs(nodes[P.Hair], model.HairShapes);
        Follow(nodes, P.FacePaint, P.Head);
        Follow(nodes, P.Gums, P.Teeth);
        FollowReveal(nodes);
        return nodes[P.Root];
    }

    private static void AddRenderer(GameObject node, CharacterPart part)
    {
        if (part.Mesh is not { } mesh)
        {
            return;
        }
        Renderer renderer;
        if (mesh.blendShapeCount > 0)
        {
            var skinned = node.AddComponent<SkinnedMeshRenderer>();
            skinned.sharedMesh = mesh;
            renderer = skinned;
        }
        else
        {
            node.AddComponent<MeshFilter>().mesh = mesh;
            renderer = node.AddComponent<MeshRenderer>();
        }
        renderer.sharedMaterial = part.Material;
    }

    /// <summary>The hair shows its first shape and morphs toward the others as its procedures fill.</summary>
    private static void AddHairMorphs(GameObject hair, IReadOnlyList<Mesh> shapes)
    {
        var morph = hair.AddComponent<MeshTransformation>();
        morph.sourceMesh = shapes[0];
        morph.destinationMeshes.AddRange(shapes.Skip(1));
    }

    /// <summary>An overlay keeps the shape of the part it covers, frame by frame.</summary>
    private static void Follow(Dictionary<string, GameObject> nodes, string follower, string leader)
    {
        if (nodes.TryGetValue(follower, out var node) && node.GetComponent<SkinnedMeshRenderer>() is { } skinned)
        {
            var shapes = node.AddComponent<ShapeWeightFollower>();
            shapes.follower = skinned;
            shapes.leader = nodes[leader].GetComponent<SkinnedMeshRenderer>();
        }
    }

    /// <summary>Revealing the glasses reveals their frame with the lenses.</summary>
    private static void FollowReveal(Dictionary<string, GameObject> nodes)
    {
        if (nodes.TryGetValue(P.GlassesFrame, out var frame) && nodes[P.Glasses].GetComponent<Renderer>() is { } lenses)
        {
            var reveal = frame.AddComponent<CutoffFollower>();
            reveal.leader = lenses;
            reveal.follower = frame.GetComponent<Renderer>();
        }
    }
}
