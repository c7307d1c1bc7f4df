namespace Veverovi.Engine.Scene3D;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object.</summary>
public sealed class MeshRenderer : Renderer
{
    protected override Mesh? drawnMesh => GetComponent<MeshFilter>()?.mesh;
}
