namespace Tazu.Engine;

/// <summary>The kinds of machine that game code tells apart.</summary>
public enum PlatformCode
{
    /// <summary>A developer's macOS desktop.</summary>
    MacEditor = 0,

    /// <summary>A developer's Windows desktop, or any other that is not macOS.</summary>
    WindowsEditor = 7,

    /// <summary>An iOS phone.</summary>
    IosPlayer = 8,

    /// <summary>An Android phone, or the desktop window that stands in for one.</summary>
    AndroidPlayer = 11,
}
