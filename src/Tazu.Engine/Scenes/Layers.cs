namespace Tazu.Engine;

/// <summary>The layers that have a name. A game may use any other number for its own.</summary>
public static class Layers
{
    /// <summary>The layer of a new object.</summary>
    public const int Default = 0;

    /// <summary>The layer "UI", for canvases and what is on them.</summary>
    public const int UI = 1;
}
