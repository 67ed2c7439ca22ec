using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

public static partial class TransformExtension
{
    /// <summary>Replaces X of the world position.</summary>
    public static void SetPositionX(this Transform transform, float newValue) =>
        transform.Position = transform.Position with { X = newValue };

    /// <summary>Replaces Y of the world position.</summary>
    public static void SetPositionY(this Transform transform, float newValue) =>
        transform.Position = transform.Position with { Y = newValue };

    /// <summary>Replaces Z of the world position.</summary>
    public static void SetPositionZ(this Transform transform, float newValue) =>
        transform.Position = transform.Position with { Z = newValue };

    /// <summary>Adds to X of the world position.</summary>
    public static void AddPositionX(this Transform transform, float deltaValue) =>
        transform.Position += new Vector3(deltaValue, 0, 0);

    /// <summary>Adds to Y of the world position.</summary>
    public static void AddPositionY(this Transform transform, float deltaValue) =>
        transform.Position += new Vector3(0, deltaValue, 0);

    /// <summary>Adds to Z of the world position.</summary>
    public static void AddPositionZ(this Transform transform, float deltaValue) =>
        transform.Position += new Vector3(0, 0, deltaValue);

    /// <summary>Replaces X of the local position.</summary>
    public static void SetLocalPositionX(this Transform transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { X = newValue };

    /// <summary>Replaces Y of the local position.</summary>
    public static void SetLocalPositionY(this Transform transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { Y = newValue };

    /// <summary>Replaces Z of the local position.</summary>
    public static void SetLocalPositionZ(this Transform transform, float newValue) =>
        transform.LocalPosition = transform.LocalPosition with { Z = newValue };

    /// <summary>Adds to X of the local position.</summary>
    public static void AddLocalPositionX(this Transform transform, float deltaValue) =>
        transform.LocalPosition += new Vector3(deltaValue, 0, 0);

    /// <summary>Adds to Y of the local position.</summary>
    public static void AddLocalPositionY(this Transform transform, float deltaValue) =>
        transform.LocalPosition += new Vector3(0, deltaValue, 0);

    /// <summary>Adds to Z of the local position.</summary>
    public static void AddLocalPositionZ(this Transform transform, float deltaValue) =>
        transform.LocalPosition += new Vector3(0, 0, deltaValue);

    /// <summary>Replaces X of the local scale.</summary>
    public static void SetLocalScaleX(this Transform transform, float newValue) =>
        transform.LocalScale = transform.LocalScale with { X = newValue };

    /// <summary>Replaces Y of the local scale.</summary>
    public static void SetLocalScaleY(this Transform transform, float newValue) =>
        transform.LocalScale = transform.LocalScale with { Y = newValue };

    /// <summary>Replaces Z of the local scale.</summary>
    public static void SetLocalScaleZ(this Transform transform, float newValue) =>
        transform.LocalScale = transform.LocalScale with { Z = newValue };

    /// <summary>Adds to X of the local scale.</summary>
    public static void AddLocalScaleX(this Transform transform, float deltaValue) =>
        transform.LocalScale += new Vector3(deltaValue, 0, 0);

    /// <summary>Adds to Y of the local scale.</summary>
    public static void AddLocalScaleY(this Transform transform, float deltaValue) =>
        transform.LocalScale += new Vector3(0, deltaValue, 0);

    /// <summary>Adds to Z of the local scale.</summary>
    public static void AddLocalScaleZ(this Transform transform, float deltaValue) =>
        transform.LocalScale += new Vector3(0, 0, deltaValue);

    /// <summary>Replaces X of the local Euler angles, in degrees.</summary>
    public static void SetLocalEulerX(this Transform transform, float deltaValue) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { X = deltaValue };

    /// <summary>Replaces Y of the local Euler angles, in degrees.</summary>
    public static void SetLocalEulerY(this Transform transform, float deltaValue) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = deltaValue };

    /// <summary>Replaces Z of the local Euler angles, in degrees.</summary>
    public static void SetLocalEulerZ(this Transform transform, float deltaValue) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = deltaValue };

    /// <summary>Adds to X of the local Euler angles, in degrees.</summary>
    public static void AddLocalEulerX(this Transform transform, float deltaValue) =>
        transform.LocalEulerAngles += new Vector3(deltaValue, 0, 0);

    /// <summary>Adds to Y of the local Euler angles, in degrees.</summary>
    public static void AddLocalEulerY(this Transform transform, float deltaValue) =>
        transform.LocalEulerAngles += new Vector3(0, deltaValue, 0);

    /// <summary>Adds to Z of the local Euler angles, in degrees.</summary>
    public static void AddLocalEulerZ(this Transform transform, float deltaValue) =>
        transform.LocalEulerAngles += new Vector3(0, 0, deltaValue);

    /// <summary>Replaces X of the world Euler angles, in degrees.</summary>
    public static void SetEulerX(this Transform transform, float deltaValue) =>
        transform.EulerAngles = transform.EulerAngles with { X = deltaValue };

    /// <summary>Replaces Y of the world Euler angles, in degrees.</summary>
    public static void SetEulerY(this Transform transform, float deltaValue) =>
        transform.EulerAngles = transform.EulerAngles with { Y = deltaValue };

    /// <summary>Replaces Z of the world Euler angles, in degrees.</summary>
    public static void SetEulerZ(this Transform transform, float deltaValue) =>
        transform.EulerAngles = transform.EulerAngles with { Z = deltaValue };

    /// <summary>Replaces the width of the size delta.</summary>
    public static void SetSizeDeltaX(this RectTransform transform, float newValue) =>
        transform.SizeDelta = transform.SizeDelta with { X = newValue };

    /// <summary>Replaces the height of the size delta.</summary>
    public static void SetSizeDeltaY(this RectTransform transform, float newValue) =>
        transform.SizeDelta = transform.SizeDelta with { Y = newValue };
}
