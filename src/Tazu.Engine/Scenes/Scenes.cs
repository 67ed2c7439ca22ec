namespace Tazu.Engine;

/// <summary>Switches the running scene. A scene can be named once its <see cref="SceneAsset"/> is loaded.</summary>
public static class Scenes
{
    /// <summary>Raised just before a scene replaces the running one. Subscriptions outlast the run.</summary>
    public static event Action<SceneAsset>? Opening;

    /// <summary>The name of the scene that was loaded last; empty before the first.</summary>
    public static string CurrentName => Host.Current.World.SceneName;

    /// <summary>
    /// Destroys every object that is not persistent and creates the objects of the named scene. Called from a notice
    /// that another load gives, it waits for the next frame, so that two scenes never mix.
    /// </summary>
    /// <returns>False, with an error entry and no change, if there is no such scene.</returns>
    public static bool Load(string name)
    {
        World world = Host.Current.World;
        if (world.IsSwitching)
            return LoadAsync(name) is not null;
        if (Find(name) is not { } scene)
            return false;

        world.IsSwitching = true;
        try
        {
            Opening?.Invoke(scene);
            scene.Open();
        }
        finally
        {
            world.IsSwitching = false;
        }

        return true;
    }

    /// <summary>Does what <see cref="Load"/> does, early in the next frame.</summary>
    /// <returns>Null, with an error entry, if there is no such scene.</returns>
    public static SceneLoad? LoadAsync(string name)
    {
        if (Find(name) is not { } scene)
            return null;

        var load = new SceneLoad(scene);
        Host.Current.MainThread.Post(_ =>
        {
            try
            {
                Load(name);
            }
            finally
            {
                load.IsDone = true;
            }
        }, state: null);
        return load;
    }

    private static SceneAsset? Find(string name)
    {
        SceneAsset? scene = Host.Current.World.KnownScenes.FindLast(known => known.Name == name);
        if (scene is null)
            Log.Error($"Cannot load the scene '{name}': its asset is not loaded.");
        return scene;
    }
}
