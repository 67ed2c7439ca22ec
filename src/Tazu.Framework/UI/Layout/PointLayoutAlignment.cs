namespace Tazu.Framework;

/// <summary>Where the points of a <see cref="PointLayout"/> lie from its object.</summary>
public enum PointLayoutAlignment
{
    /// <summary>The first point is at the object.</summary>
    Top = 0,

    /// <summary>The points are centred on the object.</summary>
    Center = 1,

    /// <summary>The last point is at the object.</summary>
    Bottom = 2,
}
