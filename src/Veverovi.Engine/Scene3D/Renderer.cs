using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Draws a mesh with a material at its object's place. <see cref="sharedMaterial"/> may be shared with other
/// renderers; reading <see cref="material"/> gives this renderer its own copy first, so changing it touches
/// nothing else. Switching the renderer off hides the mesh without hiding the object.
/// </summary>
public abstract class Renderer : Behaviour, IStageDrawable
{
    private protected override bool isStagePart => true;

    [ThreadStatic]
    private static List<Camera>? _cameras;

    private Material? _sharedMaterial;
    private bool _ownsMaterial;
    private Mesh? _boundsMesh;
    private int _boundsVersion;
    private MeshBounds _bounds;

    public Material? sharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one (or a plain lit one) on first use.</summary>
    public Material material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null)
            {
                _sharedMaterial = _sharedMaterial is null ? new Material(Material.LitShader) : new Material(_sharedMaterial);
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>Whether the mesh lies at least partly inside the view of an active camera.</summary>
    public bool isVisible
    {
        get
        {
            var mesh = drawnMesh;
            if (mesh is null || !isActiveAndEnabled)
            {
                return false;
            }
            var (center, radius) = WorldBounds(mesh);
            var cameras = _cameras ??= new List<Camera>();
            ActiveComponents.Collect(host, cameras);
            var seen = false;
            for (var i = 0; i < cameras.Count && !seen; i++)
            {
                seen = cameras[i].CanSee(center, radius);
            }
            cameras.Clear();
            return seen;
        }
    }

    /// <summary>
    /// Whether this is a far, flat, solid surface behind everything else on the stage (a wall). It is drawn before
    /// the other solid meshes, and the backend may keep its picture while the view and the surface stay the same,
    /// so the surface must never stand in front of anything.
    /// </summary>
    public bool isBackdrop { get; set; }

    bool IStageDrawable.isTransparent => _sharedMaterial?.isTransparent ?? false;

    bool IStageDrawable.isBackdrop => isBackdrop;

    float IStageDrawable.DistanceFrom(Vector3 eye)
    {
        if (drawnMesh is not { vertexCount: > 0 } mesh)
        {
            return Vector3.Distance(eye, transform.position);
        }
        // The distance to the mesh's box: a wall is as far as its plane, and of garments layered round one
        // body the outermost comes first.
        var bounds = LocalBounds(mesh);
        var outside = Vector3.Max(Vector3.Abs(transform.InverseTransformPoint(eye) - bounds.Center) - bounds.HalfSize, Vector3.Zero);
        return outside.Length() * LargestScale();
    }

    /// <summary>The mesh this renderer shows, or null when it has none.</summary>
    protected abstract Mesh? drawnMesh { get; }

    void IStageDrawable.Draw(IRenderer renderer)
    {
        var mesh = drawnMesh;
        if (mesh is null || mesh.vertexCount == 0)
        {
            return;
        }
        PrepareMesh(mesh);
        var material = _sharedMaterial ?? DefaultMaterial.Instance;
        if (isBackdrop)
        {
            renderer.DrawBackdrop(mesh, material, transform.localToWorldMatrix);
        }
        else
        {
            renderer.DrawMesh(mesh, material, transform.localToWorldMatrix);
        }
    }

    /// <summary>Brings the mesh into this renderer's state just before it is drawn.</summary>
    protected virtual void PrepareMesh(Mesh mesh)
    {
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        if (_ownsMaterial && _sharedMaterial is not null)
        {
            _sharedMaterial = new Material(_sharedMaterial);
        }
        _boundsMesh = null;
    }

    private (Vector3 Center, float Radius) WorldBounds(Mesh mesh)
    {
        var bounds = LocalBounds(mesh);
        return (transform.TransformPoint(bounds.Center), bounds.Radius * LargestScale());
    }

    private float LargestScale()
    {
        var scale = Vector3.Abs(transform.lossyScale);
        return MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }

    private MeshBounds LocalBounds(Mesh mesh)
    {
        if (!ReferenceEquals(mesh, _boundsMesh) || mesh.Version != _boundsVersion)
        {
            _bounds = MeshBounds.Of(mesh);
            _boundsMesh = mesh;
            _boundsVersion = mesh.Version;
        }
        return _bounds;
    }
}
