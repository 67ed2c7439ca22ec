namespace Tazu.Engine;

/// <summary>The base of settings kept in an ".asset" file: a JSON object with "class" and the data members.</summary>
public abstract class DataAsset : Asset
{
    /// <summary>Creates the asset with its default values.</summary>
    protected DataAsset()
    {
    }

    internal static DataAsset Read(AssetFile file)
    {
        var node = DataNode.Parse(file);
        string className = node.Required(MemberReader.ClassKey).AsText();
        Type type = ClassCatalog.Find(className, typeof(DataAsset))
            ?? throw node.Malformed($"there is no data asset class '{className}'");
        return (DataAsset)new MemberReader(file, origin: null).Fill(Activator.CreateInstance(type)!, node);
    }
}
