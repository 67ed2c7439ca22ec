using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The component on every item of an instance pool. Derive from it to hear when the item is used.</summary>
public class GameObjectPoolItem : ScriptComponent
{
    /// <summary>The item's id within its pool. Ids start at 2 and are never reused.</summary>
    public int ItemID { get; private set; }

    /// <summary>The name of the item's pool.</summary>
    public string PoolName { get; private set; } = "";

    /// <summary>Whether the item has been handed out and not given back.</summary>
    public bool IsUsing { get; private set; }

    /// <summary>Tells the item where it belongs.</summary>
    public void InitPoolItem(int id, string poolname) => (ItemID, PoolName) = (id, poolname);

    /// <summary>Marks the item as in use, activates its object and calls <see cref="OnBeginUse"/>.</summary>
    public void BeginUsePoolItem()
    {
        IsUsing = true;
        SceneObject.SetActive(true);
        OnBeginUse();
    }

    /// <summary>Marks the item as idle, deactivates its object and calls <see cref="OnEndUse"/>.</summary>
    public void EndUsePoolItem()
    {
        IsUsing = false;
        SceneObject.SetActive(false);
        OnEndUse();
    }

    /// <summary>The item is being handed out, perhaps while it is in use.</summary>
    protected virtual void OnBeginUse()
    {
    }

    /// <summary>The item has been given back, perhaps while it was idle.</summary>
    protected virtual void OnEndUse()
    {
    }
}
