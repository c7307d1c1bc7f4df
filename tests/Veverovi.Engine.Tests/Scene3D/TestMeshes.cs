using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

/// <summary>Small meshes for renderer tests.</summary>
internal static class TestMeshes
{
    /// <summary>A unit square facing -Z with the blend shapes "MouthClosed" (moves it up) and "Smile" (widens it).</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh("quad");
        mesh.SetGeometry(
            [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)],
            [0, 2, 1, 0, 3, 2]);
        mesh.AddBlendShape(new BlendShape("MouthClosed", [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]));
        mesh.AddBlendShape(new BlendShape("Smile", [-Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, -Vector3.UnitX]));
        return mesh;
    }
}
