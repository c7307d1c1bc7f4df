/*
 * Stores a scene object's placement relative to its parent and derives world values by walking up
 * the parents on each read. World setters convert into the parent's space and write through the
 * local setters, which mark the cached local matrix stale and call OnChanged. A link has two
 * sides, the child's parent and the parent's child list, and SetParent, Detach and
 * AttachClonedChild change both together. For a clone, OnCloned has to run before
 * AttachClonedChild, because it empties the links.
 */
using System.Numerics;

namespace Veverovi.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent-child tree.
/// Rotation is kept as a quaternion; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public class Transform : Component
{
    private List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // Every element's matrix is read every frame (drawing, hit tests, world positions) and seldom changes.
    private Matrix4x4 _localMatrix = Matrix4x4.Identity;
    /// <summary>
    /// False at first because the identity matrix already matches the default fields. It covers
    /// this object's own fields only, so a moving parent leaves it alone.
    /// </summary>
    private bool _localMatrixStale;

    public Transform? parent { get; private set; }
    public int childCount => _children.Count;
    /// <summary>
    /// A live view of the list, so changing parents or sibling order inside a foreach over it
    /// breaks the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> children => _children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; _localMatrixStale = true; OnChanged(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalizing keeps rounding errors from building up when Rotate multiplies onto the
        // stored value again and again.
        set { _localRotation = Quaternion.Normalize(value); _localMatrixStale = true; OnChanged(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; _localMatrixStale = true; OnChanged(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localMatrix
    {
        get
        {
            if (_localMatrixStale)
            {
                // Vector3.Transform treats vectors as rows, so the leftmost factor applies first:
                // scale, then rotation, then translation.
                _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
                _localMatrixStale = false;
            }
            return _localMatrix;
        }
    }

    public Matrix4x4 localToWorldMatrix => parent is null ? localMatrix : localMatrix * parent.localToWorldMatrix;

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, yields identity, so points then
    /// pass through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => parent is null ? _localPosition : Vector3.Transform(_localPosition, parent.localToWorldMatrix);
        set => localPosition = parent is null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        // The right factor of a quaternion product applies first: the local turn, then the
        // parent's.
        get => parent is null ? _localRotation : parent.rotation * _localRotation;
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation, so it is only approximate when a rotated child
    /// sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 lossyScale => parent is null ? _localScale : _localScale * parent.lossyScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root object takes its index from the scene's root list, or 0 when it has no scene.
    /// </summary>
    public int GetSiblingIndex() => parent?._children.IndexOf(this) ?? gameObject.scene?.RootIndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }
        // Removing first makes the index the final position and lowers the upper bound: with three
        // children, int.MaxValue clamps to 2, the last place.
        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        OnChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }
        // IsChildOf also counts the object itself, so this rejects self-parenting too; a cycle
        // would make the walks up the parents endless.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent.name}'");
        }
        // Read before Detach, since these values depend on the old parent.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        Detach();
        parent = newParent;
        if (newParent is null)
        {
            gameObject.scene?.AddRoot(gameObject);
        }
        else
        {
            newParent._children.Add(this);
            gameObject.MoveToScene(newParent.gameObject.scene);
            if (gameObject.holdsStageParts)
            {
                newParent.gameObject.MarkHoldsStageParts();
            }
        }
        if (worldPositionStays)
        {
            // The new parent is already set, so these setters convert into its space. A world
            // scale of 2 under a parent scale of 4 becomes a local scale of 0.5.
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        gameObject.RefreshActiveInHierarchy();
        OnChanged();
    }

    public bool IsChildOf(Transform other)
    {
        for (var current = this; current is not null; current = current.parent)
        {
            if (current == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, e.g. "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform itself.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first child with a matching name wins and later namesakes are not tried, even if
            // the rest of the path exists only under them.
            current = current.FindDirectChild(part);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var delta = EulerAngles.ToQuaternion(eulerDegrees);
        if (relativeToSelf)
        {
            // With delta on the right the turn is about the object's own axes; on the left, as
            // below, about the world's.
            localRotation = _localRotation * delta;
        }
        else
        {
            rotation = delta * rotation;
        }
    }

    public void LookAt(Vector3 worldTarget)
    {
        var direction = worldTarget - position;
        // A target at almost the same point gives no direction, so the rotation stays as it is.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        var yaw = MathF.Atan2(direction.X, direction.Z);
        // Positive pitch tips +Z downwards, hence the minus: a target straight above gives -90
        // degrees. The clamp keeps rounding from pushing Asin out of its range into NaN.
        var pitch = -MathF.Asin(Math.Clamp(direction.Y / direction.Length(), -1f, 1f));
        rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    protected override void OnCloned()
    {
        // A new list, not Clear, so a list shared with the source would keep its children.
        _children = new List<Transform>();
        parent = null;
    }

    /// <summary>
    /// Expects a child without a parent: it neither detaches it first nor calls OnChanged.
    /// </summary>
    internal void AttachClonedChild(Transform child)
    {
        child.parent = this;
        _children.Add(child);
        if (child.gameObject.holdsStageParts)
        {
            gameObject.MarkHoldsStageParts();
        }
    }

    /// <summary>Called whenever the local placement or the child order changes; layout code listens here.</summary>
    protected virtual void OnChanged()
    {
    }

    /// <summary>
    /// Leaves the object in neither a parent's list nor the scene's roots; SetParent then adds it
    /// to one of them.
    /// </summary>
    internal void Detach()
    {
        if (parent is not null)
        {
            parent._children.Remove(this);
            parent = null;
        }
        else
        {
            gameObject.scene?.RemoveRoot(gameObject);
        }
    }

    private Transform? FindDirectChild(string childName)
    {
        foreach (var child in _children)
        {
            if (child.name == childName)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// A divisor near zero returns the value undivided, which avoids infinite or NaN scales.
    /// </summary>
    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
