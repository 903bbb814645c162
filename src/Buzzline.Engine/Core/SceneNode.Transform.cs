using System.Numerics;

namespace Buzzline.Engine;

public sealed partial class SceneNode
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    // World values as the parents give them, each kept until this node's or a parent's transform changes.
    static long _lastWorldStamp;
    long _worldStamp;
    int _stampedVersion = -1;
    long _stampedParentStamp;
    long _positionStamp, _rotationStamp, _anglesStamp, _scaleStamp;
    Vector3 _position;
    Quaternion _rotation;
    Vector3 _eulerAngles;
    Vector3 _lossyScale;

    /// <summary>Bumped on every change of this node's local transform; bodies watch it to follow code moves.</summary>
    public int TransformVersion { get; private set; }

    // Counts every transform change of every node: while it and the parentings stand still, no world stamp can change.
    static long _transformChanges;
    long _stampedChanges = -1;

    void TransformChanged()
    {
        TransformVersion++;
        _transformChanges++;
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; TransformChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); TransformChanged(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; TransformChanged(); }
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Changes whenever this node's world transform may have changed: a change of its own or of a parent's, or a new parent; unique across nodes.</summary>
    internal long WorldStamp
    {
        get
        {
            long changes = _transformChanges + ParentingVersion;
            if (_stampedChanges == changes) return _worldStamp;
            long parentStamp = _parent?.WorldStamp ?? 0;
            if (_stampedVersion != TransformVersion || _stampedParentStamp != parentStamp)
            {
                _worldStamp = ++_lastWorldStamp;
                _stampedVersion = TransformVersion;
                _stampedParentStamp = parentStamp;
            }
            _stampedChanges = changes;
            return _worldStamp;
        }
    }

    public Vector3 Position
    {
        get
        {
            long stamp = WorldStamp;
            if (_positionStamp != stamp)
            {
                _position = _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
                _positionStamp = stamp;
            }
            return _position;
        }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            long stamp = WorldStamp;
            if (_rotationStamp != stamp)
            {
                _rotation = _parent is null ? _localRotation : _parent.Rotation * _localRotation;
                _rotationStamp = stamp;
            }
            return _rotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 WorldEulerAngles
    {
        get
        {
            long stamp = WorldStamp;
            if (_anglesStamp != stamp)
            {
                _eulerAngles = EulerAngles.FromQuaternion(Rotation);
                _anglesStamp = stamp;
            }
            return _eulerAngles;
        }
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring the skew that rotated parents with uneven scale would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            long stamp = WorldStamp;
            if (_scaleStamp != stamp)
            {
                _lossyScale = _parent is null ? _localScale : _parent.LossyScale * _localScale;
                _scaleStamp = stamp;
            }
            return _lossyScale;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = _localPosition + Vector3.Transform(_localScale * local, _localRotation);
        return _parent is null ? inParent : _parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent is null ? world : _parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(Divide(unrotated.X, _localScale.X), Divide(unrotated.Y, _localScale.Y), Divide(unrotated.Z, _localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);

    internal void CopyLocalTransformFrom(SceneNode other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        TransformChanged();
    }
}
