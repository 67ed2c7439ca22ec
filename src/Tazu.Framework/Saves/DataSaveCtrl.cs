using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Holds the game's save records, one of each class. Call <see cref="SetAdapter"/>, then
/// <see cref="SetSaveDataTypes"/>; after that, change the records in place and call <see cref="SaveAllDatas"/>.
/// </summary>
public sealed class DataSaveCtrl : BaseCtrl
{
    private readonly List<Type> _types = [];
    private readonly List<IBaseData> _records = [];
    private IDataSaveAdapter? _adapter;

    /// <summary>Whether the records have been loaded.</summary>
    public bool IsInit { get; private set; }

    private IDataSaveAdapter Adapter =>
        _adapter ?? throw new InvalidOperationException($"Call {nameof(SetAdapter)} first.");

    /// <summary>Sets where the records are kept.</summary>
    public void SetAdapter(IDataSaveAdapter saveAdapter) => _adapter = saveAdapter;

    /// <summary>Registers record classes and loads or creates a record of each. A later call loads all anew.</summary>
    public void SetSaveDataTypes(params Type[] dataTypes)
    {
        foreach (Type type in dataTypes)
        {
            if (!type.IsSubclassOf(typeof(IBaseData)) || type.IsAbstract)
                Log.Error($"Error dataType:{type.FullName}");
            else if (!_types.Contains(type))
                _types.Add(type);
        }

        // One by one, so that a record's OnCreate can already read those registered before it.
        _records.Clear();
        foreach (Type type in _types)
            _records.Add(LoadData(type));

        IsInit = true;
        if (BaseEntity.TestCtrl.IsTest)
            DataSaveTestHelper.SaveDataKeysInEditor(_records);
    }

    /// <summary>The first record that is a <typeparamref name="T"/>; null, with an error entry, if none is.</summary>
    public T? GetData<T>() where T : class
    {
        foreach (IBaseData record in _records)
        {
            if (record is T found)
                return found;
        }

        Log.Error($"error cannot find data by type:{typeof(T).FullName}");
        return null;
    }

    /// <summary>The store's own list of records, in the order of registration.</summary>
    public List<IBaseData> GetAllDatas() => _records;

    /// <summary>Stores every record and writes to the disk once. Each failure is an error entry.</summary>
    public void SaveAllDatas()
    {
        foreach (IBaseData record in _records)
            SaveData(record);
        Adapter.OnSaveAllDatas();
    }

    private IBaseData LoadData(Type type)
    {
        // Only an object can tell its key.
        var created = (IBaseData)Activator.CreateInstance(type)!;
        foreach (string? key in new[] { created.GetSaveKey(), type.Name }.Distinct())
        {
            if (key is not null && Adapter.TryGetData(key, type) is (true, { } restored))
            {
                restored.OnDeserialize();
                Log.Info($"恢复存档:{restored}");
                return restored;
            }
        }

        Log.Info("创建存档");
        created.OnCreate();
        return created;
    }

    private void SaveData(IBaseData? data)
    {
        if (data is null)
        {
            Log.Error("Cannot save data is null!");
            return;
        }

        data.OnSerialize();
        if (!Adapter.SaveData(data))
            Log.Error($"SaveData:{data.GetSaveKey()} fail!");
    }
}
