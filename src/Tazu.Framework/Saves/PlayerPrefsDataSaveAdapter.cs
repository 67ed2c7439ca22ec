using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Keeps each save record as compact JSON in the preferences.</summary>
public class PlayerPrefsDataSaveAdapter : IDataSaveAdapter
{
    /// <inheritdoc/>
    public bool IsExistData(string dataKey) => Preferences.GetString(dataKey).Length > 0;

    /// <summary>Stores a record. If it cannot be converted, that is logged and the old text stays.</summary>
    public bool SaveData(IBaseData data)
    {
        try
        {
            StoredJson.Write(data.GetSaveKey(), data);
            return true;
        }
        catch (Exception exception)
        {
            // Writing runs the record's getters, so the failure may be of any kind.
            Log.Error(exception.ToString());
            return false;
        }
    }

    /// <summary>Reads a record. An unreadable text is logged and copied to its key plus ".unreadable".</summary>
    public (bool Found, IBaseData? Data) TryGetData(string dataKey, Type dataType) =>
        StoredJson.ReadOrSetAside(dataKey, dataType) is IBaseData data ? (true, data) : (false, null);

    /// <summary>Writes to the disk. A failure is an error entry; the last save stays and the next retries.</summary>
    public void OnSaveAllDatas() => Preferences.Save();
}
