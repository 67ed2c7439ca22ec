namespace Tazu.Framework;

/// <summary>Where <see cref="DataSaveCtrl"/> keeps its records.</summary>
public interface IDataSaveAdapter
{
    /// <summary>Whether something is stored under a key.</summary>
    bool IsExistData(string dataKey);

    /// <summary>Stores one record under its save key, and gives false if that failed.</summary>
    bool SaveData(IBaseData data);

    /// <summary>Reads the record of a class that is stored under a key.</summary>
    (bool Found, IBaseData? Data) TryGetData(string dataKey, Type dataType);

    /// <summary>Runs once after all records of a save are stored: the moment to write them to the disk.</summary>
    void OnSaveAllDatas();
}
