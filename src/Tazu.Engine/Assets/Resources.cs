namespace Tazu.Engine;

/// <summary>The assets that are built into the app. Once loaded, they stay for the rest of the run.</summary>
public static class Resources
{
    /// <summary>Loads an asset by its path in the resource folder, with or without the extension.</summary>
    /// <returns>Null if there is no such file, it is damaged, or it is not a <typeparamref name="T"/>.</returns>
    public static T? Load<T>(string path) where T : EngineObject
    {
        Host host = Host.Current;
        return host.ResourceFolder.Match(path).Select(host.Resources.Acquire).OfType<T>().FirstOrDefault();
    }
}
