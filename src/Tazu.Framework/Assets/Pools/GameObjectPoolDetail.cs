/*
 * Keeps the books of one pool, while GameObjectPoolCtrl decides when items are made, handed out or
 * given back. A request there drops destroyed items first, then looks for an idle one, and only
 * then asks whether the pool is full. That order matters, because neither the idle search nor the
 * count checks whether an item is alive.
 */
namespace Tazu.Framework;

/// <summary>One instance pool: its template, its rules, and its items in the order of their creation.</summary>
internal sealed class GameObjectPoolDetail(
    string resPath, int capcity, PoolIsFullGetStrategy strategy, PoolAutoClearType clearType)
{
    private readonly List<GameObjectPoolItem> poolList = [];
    private int _lastId = 1;

    public string ResPath => resPath;

    /// <summary>
    /// At least 1, so a full pool holds an item and Oldest has something to index.
    /// </summary>
    public int Capcity { get; } = Math.Max(capcity, 1);

    public PoolIsFullGetStrategy GetStrategy => strategy;

    public PoolAutoClearType ClearType => clearType;

    public GameObjectPoolItem Oldest => poolList[0];

    public void Add(GameObjectPoolItem item, string poolName)
    {
        poolList.Add(item);
        item.InitPoolItem(++_lastId, poolName);
    }

    /// <summary>Forgets the items that something else has destroyed, such as a scene switch.</summary>
    public void DropDestroyedItems() => poolList.RemoveAll(item => !item.IsAlive);

    public GameObjectPoolItem? Find(int itemID)
    {
        foreach (GameObjectPoolItem item in poolList)
        {
            if (item.ItemID == itemID && item.IsAlive)
                return item;
        }

        return null;
    }

    public GameObjectPoolItem? GetUnusingPoolItem() => poolList.Find(item => !item.IsUsing);

    public bool IsPoolFull() => poolList.Count >= Capcity;

    /// <summary>
    /// FindAll builds a new list, so the caller's walk survives hooks that change the pool.
    /// </summary>
    public List<GameObjectPoolItem> GetAllUsingItems() => poolList.FindAll(item => item.IsUsing);

    public void ClearPool()
    {
        DropDestroyedItems();
        foreach (GameObjectPoolItem item in poolList)
            item.SceneObject.Destroy();
        poolList.Clear();
    }
}
