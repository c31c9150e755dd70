namespace Engine;

// Local values are in the parent's space (canvas units below a canvas); the others are in the world's.
public sealed partial class Node
{
    private float _z;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3? _localAngles = Vector3.Zero;
    private Matrix4x4 _toWorld;
    private bool _toWorldStale = true;

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _z);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            Move(ref _z, value.Z);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Move(ref _localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localAngles = null;
            Move(ref _localRotation, value);
        }
    }

    /// <summary>The local rotation in degrees about x, y and z. Angles that were set here read back unchanged.</summary>
    public Vector3 LocalAngles
    {
        get => _localAngles ??= _localRotation.ToDegrees();
        set
        {
            LocalRotation = value.ToRotation();
            _localAngles = value;
        }
    }

    /// <summary>The pivot's place in the world: 100 canvas units to 1, from the screen's centre.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales from the top down to this node.</summary>
    public Vector3 WorldScale
    {
        get => _localScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), _localScale, value / above);
        }
    }

    /// <summary>Takes a point of this node's space into the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_toWorldStale)
            {
                // Depth is never seen, so a z scale of 0 must not make the matrix singular.
                var local = Matrix4x4.CreateScale(_localScale.Z == 0 ? _localScale with { Z = 1 } : _localScale);
                if (!_localRotation.IsIdentity)
                {
                    local *= Matrix4x4.CreateFromQuaternion(_localRotation);
                }

                local.Translation = LocalPosition;
                _toWorld = Parent is null ? local : local * Parent.WorldMatrix;
                _toWorldStale = false;
            }

            return ref _toWorld;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    private void Move<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Moved();
        }
    }

    private void Moved()
    {
        Redraw(moved: true);
        MarkStale();
    }

    private void MarkStale()
    {
        // A matrix is only ever computed after its parent's, so everything below a stale node is stale already.
        if (_toWorldStale)
        {
            return;
        }

        _toWorldStale = true;
        foreach (var child in _children)
        {
            child.MarkStale();
        }
    }
}
