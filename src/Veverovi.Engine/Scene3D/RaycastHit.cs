using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>Where a ray met a collider. Only meaningful when the ray cast answered true.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Transform transform => collider.transform;
    public GameObject gameObject => collider.gameObject;
}
