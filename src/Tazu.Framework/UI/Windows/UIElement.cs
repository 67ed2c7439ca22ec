using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A sub-view of a window, made by <see cref="UICtrl.CreateElement{T}"/> and destroyed by its owner.</summary>
public abstract class UIElement : UIBase
{
    private UIBase? parentWindow;

    /// <summary>Whether the parent is open. Without one, as during the awake, it logs an error and is true.</summary>
    /// <exception cref="NotSupportedException">It is set.</exception>
    public new virtual bool IsOpening
    {
        get
        {
            if (parentWindow is null)
                Log.Error("UIElement parentWindow is null or has been destroyed!");
            return parentWindow?.IsOpening ?? true;
        }

        set => throw new NotSupportedException("UIElement does't support Set IsOpening!");
    }

    /// <summary>Takes over a scene object like any <see cref="UIBase"/>, and then notes the parent.</summary>
    public virtual async Task Awake(SceneObject gameObj, UIBase parentWindow)
    {
        await base.Awake(gameObj);
        this.parentWindow = parentWindow;
    }

    /// <summary>Hands the element to another window. Its scene object stays where it is.</summary>
    public void SetParentWindow(UIWindow? parentWindow) => this.parentWindow = parentWindow;
}
