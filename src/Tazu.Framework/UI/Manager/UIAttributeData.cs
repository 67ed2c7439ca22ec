namespace Tazu.Framework;

/// <summary>A row of the window attribute table: where a window's template is, and how the window behaves.</summary>
public class UIAttributeData(
    int id, string windowName, string resPath, bool isMultiple, int maxWindowCount, int group, bool isFullScreenWindow,
    int uiShowCloseAnimType, bool enableBackKey, int autoReleaseSecs, bool closeByClick)
{
    /// <summary>The window id, which a class names in its <see cref="UIWindowConfigBindingAttribute"/>.</summary>
    public int Id = id;

    /// <summary>A name for readers of the table. The window itself goes by the full name of its class.</summary>
    public string windowName = windowName;

    /// <summary>The template: an asset if the path begins with "Assets/", else a built-in resource.</summary>
    public string resPath = resPath;

    /// <summary>Whether the class may have several instances at once.</summary>
    public bool isMultiple = isMultiple;

    /// <summary>With this many instances open, the least recently opened is reused. Below 1 counts as 1.</summary>
    public int maxWindowCount = maxWindowCount;

    /// <summary>A <see cref="UIGroupEnum"/> value.</summary>
    public int group = group;

    /// <summary>Whether the window covers the screen.</summary>
    public bool isFullScreenWindow = isFullScreenWindow;

    /// <summary>A <see cref="UIAnimType"/> value.</summary>
    public int uiShowCloseAnimType = uiShowCloseAnimType;

    /// <summary>The window's first <see cref="UIWindow.EnableBackKey"/>.</summary>
    public bool enableBackKey = enableBackKey;

    /// <summary>Seconds that the window may stay hidden before it is destroyed, 5 at least; negative: never.</summary>
    public int autoReleaseSecs = autoReleaseSecs;

    /// <summary>Whether a click on the window's "#mask" child closes it.</summary>
    public bool closeByClick = closeByClick;
}
