using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? mesh { get; set; }
}
