namespace Tazu.Engine;

/// <summary>A ".scene" file. While it is loaded, <see cref="Scenes"/> knows it by its file name.</summary>
public sealed class SceneAsset : Asset
{
    private readonly SceneObject _container;
    private readonly World _world = Host.Current.World;

    internal SceneAsset(AssetFile file)
    {
        _container = TemplateReader.ReadScene(file);
        _world.KnownScenes.Add(this);
    }

    /// <summary>Whether any object of the scene, active or not, has a component that matches.</summary>
    public bool HasComponent(Predicate<Component> match)
    {
        List<Component> components = [];
        _container.GetComponentsInChildren(components, includeInactive: true);
        return components.Exists(match);
    }

    /// <summary>Replaces the running scene's objects with copies of this scene's.</summary>
    internal void Open()
    {
        // Copied first: the last notices of the old scene may unload this very asset.
        SceneObject copy = TreeCopier.Copy(_container);
        _world.DestroyRoots(sparePersistent: true);
        _world.SceneName = Name;

        // Every object is in place before the first notice, so a component can find any other.
        Transform[] roots = copy.Transform.Children.ToArray();
        foreach (Transform root in roots)
            root.SceneObject.JoinScene(parent: null);
        SceneObject.RefreshActivity(roots);
    }

    /// <inheritdoc/>
    protected override void OnUnloaded()
    {
        _world.KnownScenes.Remove(this);
        _container.DestroyNow();
    }
}
