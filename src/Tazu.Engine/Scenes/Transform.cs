using System.Numerics;

namespace Tazu.Engine;

/// <summary>An object's position, rotation and scale, and its place among its parent's children.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;

    // Several triples of angles give one rotation. Keeping the one that was set lets code turn one axis past 90.
    private Vector3? _localEulerAngles;

    internal Transform()
    {
    }

    /// <summary>The position in the parent's space.</summary>
    [TemplateMember]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>The rotation in the parent's space.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => (_localRotation, _localEulerAngles) = (value, null);
    }

    /// <summary>The rotation in the parent's space, in degrees about each axis.</summary>
    [TemplateMember]
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles ?? Rotations.ToEuler(_localRotation);
        set => (_localRotation, _localEulerAngles) = (Rotations.FromEuler(value), value);
    }

    /// <summary>The scale along the object's own axes.</summary>
    [TemplateMember]
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The rotation in the world, in degrees about each axis.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the top level down; exact unless a rotation skews it.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Turns a point of this object's space into a point of the world.</summary>
    public Vector3 ToWorld(Vector3 point)
    {
        Vector3 inParent = Vector3.Transform(point * LocalScale, LocalRotation) + LocalPosition;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    /// <summary>Turns a point of the world into a point of this object's space.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        Vector3 offset = (Parent?.ToLocal(point) ?? point) - LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    internal virtual void CopyPose(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localEulerAngles = source._localEulerAngles;
        LocalScale = source.LocalScale;
    }

    // An axis scaled to nothing has no inverse; leaving it alone keeps infinities out of the hierarchy.
    internal static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? value.X : value.X / scale.X,
        scale.Y == 0 ? value.Y : value.Y / scale.Y,
        scale.Z == 0 ? value.Z : value.Z / scale.Z);
}
