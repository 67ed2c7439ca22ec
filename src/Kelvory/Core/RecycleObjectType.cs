namespace Kelvory;

/// <summary>The kind of object that a pool holds.</summary>
public enum RecycleObjectType
{
    /// <summary>Plain objects.</summary>
    Object = 0,

    /// <summary>Scene objects that carry a <see cref="RecyclableMonoBehaviour"/>.</summary>
    RecyclableGameObject = 1,

    /// <summary>Scene objects with no component of the kit.</summary>
    GameObject = 2,
}
