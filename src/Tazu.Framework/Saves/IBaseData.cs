namespace Tazu.Framework;

/// <summary>The base of every save record. A record class needs a public constructor without arguments.</summary>
public abstract class IBaseData
{
    /// <summary>Sets up a record that had to be created because none was stored.</summary>
    public abstract void OnCreate();

    /// <summary>The key that the record is stored under. It is also asked of a newly constructed record.</summary>
    public abstract string GetSaveKey();

    /// <summary>Runs right before each save.</summary>
    public virtual void OnSerialize()
    {
    }

    /// <summary>Runs once on a record that was restored from a save.</summary>
    public virtual void OnDeserialize()
    {
    }
}
