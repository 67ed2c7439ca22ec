using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Testing;

/// <summary>Brings the window manager up in a <see cref="TestApp"/>.</summary>
public static class WindowFixture
{
    /// <summary>The resource path of <see cref="PanelTemplate"/>.</summary>
    public const string Panel = "Panel";

    /// <summary>A window with a mask over the whole screen and a body of 400 by 400 in its middle.</summary>
    public const string PanelTemplate = """
        { "name": "Panel", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] }, "children": [
          { "name": "#mask", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] } },
          { "name": "body", "rect": { "sizeDelta": [400, 400] }, "components": [{ "class": "Image" }] }
        ] }
        """;

    /// <summary>Creates the framework, the start scene's UI roots and the panel, and sets the manager up.</summary>
    public static TestApp WithWindows(this TestApp app)
    {
        app.WithFramework().WriteResource($"{Panel}.template", PanelTemplate);
        var root = new SceneObject("BaseRoot");
        var canvas = new SceneObject("UICanvas", withRect: true);
        canvas.Transform.SetParent(root.Transform);
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        new SceneObject("UICamera").AddComponent<Camera>().Transform.SetParent(root.Transform);
        BaseEntity.UICtrl.InitCtrl();
        return app;
    }

    /// <summary>Adds a row to the attribute table and gives it.</summary>
    /// <param name="ui">The window manager.</param>
    /// <param name="id">The window id.</param>
    /// <param name="group">The window's group.</param>
    /// <param name="anim">The window's animation.</param>
    /// <param name="path">The window's template.</param>
    /// <param name="maxCount">If given, the class may have several instances.</param>
    /// <param name="releaseSecs">How long the window may stay hidden.</param>
    public static UIAttributeData AddRow(
        this UICtrl ui, int id, UIGroupEnum group = UIGroupEnum.Main, UIAnimType anim = UIAnimType.None,
        string path = Panel, int? maxCount = null, int releaseSecs = -1)
    {
        var row = new UIAttributeData(
            id, "row", path, isMultiple: maxCount is not null, maxCount ?? 1, (int)group, isFullScreenWindow: false,
            (int)anim, enableBackKey: true, releaseSecs, closeByClick: false);
        ui.AddUIAttribute(row);
        return row;
    }
}
