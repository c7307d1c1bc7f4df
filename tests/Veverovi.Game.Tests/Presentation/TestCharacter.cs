/*
 * Builds a scene object tree that tests can use in place of a loaded character model. Build makes
 * the root and the head first, then hangs the remaining parts, the hair and the two eyes below the
 * head, because each part needs its parent's transform when it is created. Part gives the part its
 * own quad mesh and material, so changing one part's look leaves its neighbours alone. AddHair and
 * AddEye add what a plain part lacks: morph targets and an extra level of nesting.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Presentation.Morphs;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>
/// A small stand-in for a built character: every named part under the head, each with its own material, skinned
/// parts with three blend shapes, and hair that can morph through two targets.
/// </summary>
internal static class TestCharacter
{
    /// <summary>
    /// The head has to stay first: Build creates it separately as the parent and skips the first
    /// entry when it adds the others.
    /// </summary>
    private static readonly string[] SkinnedParts =
    [
        CharacterPartNames.Head, CharacterPartNames.FaceShine, CharacterPartNames.Foam, CharacterPartNames.Teeth,
        CharacterPartNames.BrowLeft, CharacterPartNames.BrowRight,
    ];

    private static readonly string[] PlainParts =
    [
        CharacterPartNames.Neck, CharacterPartNames.Ears, CharacterPartNames.SmilingFace, CharacterPartNames.Beard, CharacterPartNames.TeethShine,
        CharacterPartNames.Gums, CharacterPartNames.Braces, CharacterPartNames.BracesShine, CharacterPartNames.HairStyled, CharacterPartNames.Glasses,
        CharacterPartNames.Undershirt, CharacterPartNames.Shirt, CharacterPartNames.Vest, CharacterPartNames.Tie, CharacterPartNames.Coat,
        CharacterPartNames.FacePaint,
    ];

    public static GameObject Build(GameHost host)
    {
        var root = new GameObject(host, "Character");
        var head = Part(host, CharacterPartNames.Head, root.transform, skinned: true);
        foreach (var name in SkinnedParts.Skip(1))
        {
            Part(host, name, head.transform, skinned: true);
        }
        foreach (var name in PlainParts)
        {
            Part(host, name, head.transform, skinned: false);
        }
        AddHair(host, head.transform);
        AddEye(host, head.transform, CharacterPartNames.EyeLeft, CharacterPartNames.EyeballLeft, CharacterPartNames.EyeLidLeft, 0.35f);
        AddEye(host, head.transform, CharacterPartNames.EyeRight, CharacterPartNames.EyeballRight, CharacterPartNames.EyeLidRight, -0.35f);
        return root;
    }

    /// <summary>
    /// Two triangles spanning x -1 to 1 and one unit of height in the z = 0 plane. The lift raises
    /// all four corners, so a lift of 0.5 puts y at 0.5 to 1.5 while vertex count and order stay
    /// the same.
    /// </summary>
    public static Mesh Quad(string name, float lift = 0f)
    {
        var mesh = new Mesh(name);
        mesh.SetGeometry(
            [new Vector3(-1f, lift, 0f), new Vector3(1f, lift, 0f), new Vector3(1f, 1f + lift, 0f), new Vector3(-1f, 1f + lift, 0f)],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    private static GameObject Part(GameHost host, string name, Transform parent, bool skinned)
    {
        var part = new GameObject(host, name);
        part.transform.SetParent(parent, worldPositionStays: false);
        var material = new Material("character");
        if (skinned)
        {
            var mesh = Quad(name);
            foreach (var shape in new[] { "closed", "crooked", "cavity" })
            {
                // The four offsets match the four corners of Quad, one per vertex; a mesh with
                // another vertex count needs another length here.
                mesh.AddBlendShape(new BlendShape(shape, Enumerable.Repeat(new Vector3(0f, 0.1f, 0f), 4).ToArray()));
            }
            var renderer = part.AddComponent<SkinnedMeshRenderer>();
            (renderer.sharedMesh, renderer.sharedMaterial) = (mesh, material);
        }
        else
        {
            part.AddComponent<MeshFilter>().mesh = Quad(name);
            part.AddComponent<MeshRenderer>().sharedMaterial = material;
        }
        return part;
    }

    private static void AddHair(GameHost host, Transform head)
    {
        var hair = Part(host, CharacterPartNames.Hair, head, skinned: false);
        var morph = hair.AddComponent<MeshTransformation>();
        morph.sourceMesh = Quad("bald");
        // The targets differ from the bald source in height alone, by 1 and 0.5, so vertex
        // positions reveal how far a morph has gone and towards which target.
        morph.destinationMeshes.AddRange([Quad("grown", 1f), Quad("cut", 0.5f)]);
    }

    private static void AddEye(GameHost host, Transform head, string eyeName, string eyeballName, string lidName, float x)
    {
        var eye = new GameObject(host, eyeName);
        eye.transform.SetParent(head, worldPositionStays: false);
        // The eyes mirror each other about x = 0, as Build passes 0.35 for the left and -0.35 for
        // the right.
        eye.transform.localPosition = new Vector3(x, 0.1f, 0.8f);
        Part(host, eyeballName, eye.transform, skinned: false);
        Part(host, lidName, eye.transform, skinned: false);
    }
}
