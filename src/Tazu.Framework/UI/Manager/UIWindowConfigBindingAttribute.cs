using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Ties a window class to its row of the attribute table. At the class's first open the row is copied in here, and the
/// copy holds for the rest of the run.
/// </summary>
/// <param name="id">The <see cref="UIAttributeData.Id"/> of the row.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIWindowConfigBindingAttribute(int id) : Attribute
{
    private const int Never = -1;
    private const int MinReleaseSecs = 5;

    /// <inheritdoc cref="UIAttributeData.resPath"/>
    public string resPath = "";

    /// <inheritdoc cref="UIAttributeData.isMultiple"/>
    public bool isMultiple;

    /// <inheritdoc cref="UIAttributeData.maxWindowCount"/>
    public int maxWindowCount;

    /// <summary>The group that the window is drawn in.</summary>
    public UIGroupEnum group = UIGroupEnum.Main;

    /// <inheritdoc cref="UIAttributeData.isFullScreenWindow"/>
    public bool isFullScreenWindow;

    /// <summary>How the window comes and goes.</summary>
    public UIAnimType uiShowCloseAnimType = UIAnimType.Anim1;

    /// <inheritdoc cref="UIAttributeData.enableBackKey"/>
    public bool enableBackKey = true;

    /// <inheritdoc cref="UIAttributeData.autoReleaseSecs"/>
    public int autoReleaseSecs = Never;

    /// <summary>The full name of the window class; null before its first open.</summary>
    public string windowName = null!;

    /// <summary>The id of the row that was copied, or 0 if there was none.</summary>
    public int windowID;

    /// <inheritdoc cref="UIAttributeData.closeByClick"/>
    public bool closeByClick;

    /// <inheritdoc cref="windowName"/>
    public string UIWindowName
    {
        get => windowName;
        set => windowName = value;
    }

    internal void CopyRowFrom(UICtrl table)
    {
        if (table.GetUIAttributeCfgByID(id) is not { } row)
        {
            Log.Error($"cannot find window 【{id}】 cfg!");
            return;
        }

        windowID = row.Id;
        resPath = row.resPath;
        isMultiple = row.isMultiple;
        maxWindowCount = row.maxWindowCount;
        group = (UIGroupEnum)row.group;
        isFullScreenWindow = row.isFullScreenWindow;
        uiShowCloseAnimType = (UIAnimType)row.uiShowCloseAnimType;
        enableBackKey = row.enableBackKey;
        closeByClick = row.closeByClick;
        autoReleaseSecs = row.autoReleaseSecs < 0 ? Never : Math.Max(MinReleaseSecs, row.autoReleaseSecs);
    }
}
