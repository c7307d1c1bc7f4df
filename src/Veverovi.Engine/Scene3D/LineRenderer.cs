using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// A camera-facing ribbon through a list of points (a laser beam, a sweep). Points are in world space, or in
/// the object's local space when <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Behaviour, IStageDrawable
{
    private protected override bool isStagePart => true;

    private Vector3[] _positions = [];
    private Vector3[] _worldPositions = [];

    public float width { get; set; } = 0.05f;
    public Color color { get; set; } = Color.White;
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Growing keeps the existing points and adds points at the origin; shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => _positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Array.Resize(ref _positions, value);
        }
    }

    bool IStageDrawable.isTransparent => true;

    float IStageDrawable.DistanceFrom(Vector3 eye) => Vector3.Distance(eye, transform.position);

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions) => _positions = positions.ToArray();

    void IStageDrawable.Draw(IRenderer renderer)
    {
        if (_positions.Length < 2 || width <= 0f)
        {
            return;
        }
        renderer.DrawLine(useWorldSpace ? _positions : ToWorld(), width, color);
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _positions = (Vector3[])_positions.Clone();
        _worldPositions = [];
    }

    private ReadOnlySpan<Vector3> ToWorld()
    {
        if (_worldPositions.Length != _positions.Length)
        {
            _worldPositions = new Vector3[_positions.Length];
        }
        var toWorld = transform.localToWorldMatrix;
        for (var i = 0; i < _positions.Length; i++)
        {
            _worldPositions[i] = Vector3.Transform(_positions[i], toWorld);
        }
        return _worldPositions;
    }
}
