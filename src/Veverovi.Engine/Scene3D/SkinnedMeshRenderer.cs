namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Draws a mesh deformed by blend shapes. The weights (0 to 100) belong to this renderer, so several
/// renderers can show one mesh in different shapes; they are handed to the mesh just before drawing.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? _sharedMesh;
    private float[] _weights = [];

    /// <summary>Setting a mesh takes over the weights it currently has.</summary>
    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _weights = [];
            SyncWeightCount();
        }
    }

    public int blendShapeCount => _sharedMesh?.blendShapeCount ?? 0;

    protected override Mesh? drawnMesh => _sharedMesh;

    /// <summary>The index of the named shape, or -1 when the mesh has none of that name.</summary>
    public int GetBlendShapeIndex(string shapeName) => _sharedMesh?.GetBlendShapeIndex(shapeName) ?? -1;

    public float GetBlendShapeWeight(int index) => _weights[RequireIndex(index)];

    public float GetBlendShapeWeight(string shapeName) => _weights[RequireIndex(shapeName)];

    /// <summary>Sets a weight, clamped to 0..100.</summary>
    public void SetBlendShapeWeight(int index, float weight) => _weights[RequireIndex(index)] = Mesh.ClampWeight(weight);

    public void SetBlendShapeWeight(string shapeName, float weight) => _weights[RequireIndex(shapeName)] = Mesh.ClampWeight(weight);

    protected override void PrepareMesh(Mesh mesh)
    {
        SyncWeightCount();
        for (var i = 0; i < _weights.Length; i++)
        {
            mesh.SetBlendShapeWeight(i, _weights[i]);
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _weights = (float[])_weights.Clone();
    }

    private int RequireIndex(int index)
    {
        SyncWeightCount();
        if (index < 0 || index >= _weights.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"{this} has {_weights.Length} blend shapes, not one at index {index}");
        }
        return index;
    }

    private int RequireIndex(string shapeName)
    {
        var index = GetBlendShapeIndex(shapeName);
        if (index < 0)
        {
            throw new ArgumentException($"mesh '{_sharedMesh?.Name}' of {this} has no blend shape '{shapeName}'", nameof(shapeName));
        }
        return RequireIndex(index);
    }

    /// <summary>Shapes added to the mesh later start at the weight the mesh gives them.</summary>
    private void SyncWeightCount()
    {
        var count = blendShapeCount;
        if (_weights.Length == count)
        {
            return;
        }
        var previous = _weights;
        _weights = new float[count];
        for (var i = 0; i < count; i++)
        {
            _weights[i] = i < previous.Length ? previous[i] : _sharedMesh!.GetBlendShapeWeight(i);
        }
    }
}
