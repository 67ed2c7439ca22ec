namespace Tazu.Engine;

/// <summary>A file on its way to becoming an asset.</summary>
internal sealed class AssetFile(string path, byte[] bytes, AssetCache cache)
{
    public string Path => path;

    public byte[] Bytes => bytes;

    /// <summary>The paths that <see cref="Load"/> took a reference to.</summary>
    public List<string> Dependencies { get; } = [];

    private string Extension => System.IO.Path.GetExtension(path);

    /// <summary>Loads another asset, which stays loaded for as long as this one does.</summary>
    public EngineObject? Load(string otherPath)
    {
        EngineObject? asset = cache.Acquire(otherPath);
        if (asset is not null)
            Dependencies.Add(otherPath);
        return asset;
    }

    /// <summary>
    /// Every text in the file, which takes in the paths that <see cref="Decode"/> will load. Telling them from the rest
    /// would take the objects of the file, and those can only be made on the main thread.
    /// </summary>
    public IEnumerable<string> GuessDependencies()
    {
        if (Extension is not (".template" or ".scene" or ".asset" or ".sprite" or ".spriteatlas"))
            return [];

        try
        {
            return [.. DataNode.Parse(this).Texts()];
        }
        catch (InvalidDataException)
        {
            // Decoding will meet the same fault, and report it.
            return [];
        }
    }

    /// <summary>Logs a problem that leaves the rest of the file usable.</summary>
    public void Report(DataNode node, string problem) => Log.Error($"{path}: {node.Place}: {problem}");

    /// <summary>Makes the asset that the file's extension calls for.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public EngineObject Decode()
    {
        EngineObject decoded = Extension switch
        {
            ".wav" or ".ogg" => new AudioClip(this),
            ".png" => new Sprite(Host.Current.Devices.Display.LoadTexture(bytes)),
            ".sprite" => new Sprite(this),
            ".spriteatlas" => new SpriteAtlas(this),
            ".template" => TemplateReader.ReadTemplate(this),
            ".scene" => new SceneAsset(this),
            ".asset" => DataAsset.Read(this),
            _ => new TextAsset(bytes),
        };

        if (decoded is Asset asset)
            asset.Name = System.IO.Path.GetFileNameWithoutExtension(path);
        return decoded;
    }
}
