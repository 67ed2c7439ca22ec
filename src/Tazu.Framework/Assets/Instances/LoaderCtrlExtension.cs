using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Loads assets whose references live exactly as long as the objects that use them.</summary>
public static partial class LoaderCtrlExtension
{
    /// <summary>Makes a top-level object at the origin from a template, which stays loaded while it lives.</summary>
    /// <returns>Null, with an error entry, if there is no such template.</returns>
    public static async Task<SceneObject?> InstantiateGameObject(this LoaderCtrl ctrl, string path) =>
        (await InstantiateAsync(ctrl, path, parent: null, Vector3.Zero, Quaternion.Identity)).Instance;

    /// <summary>Makes a child from a template, at the world's origin. Without a living parent it gives null.</summary>
    public static Task<SceneObject?> InstantiateGameObject(this LoaderCtrl ctrl, string path, Transform? parent) =>
        ctrl.InstantiateGameObject(path, parent, Vector3.Zero);

    /// <summary>Makes a child from a template, at a world position. Without a living parent it gives null.</summary>
    public static Task<SceneObject?> InstantiateGameObject(
        this LoaderCtrl ctrl, string path, Transform? parent, Vector3 position) =>
        ctrl.InstantiateGameObject(path, parent, position, Quaternion.Identity);

    /// <summary>Makes a child at a world pose from a template, which stays loaded while the child lives.</summary>
    /// <returns>Null if there is no such template, or no living parent by the time it is loaded.</returns>
    public static async Task<SceneObject?> InstantiateGameObject(
        this LoaderCtrl ctrl, string path, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var (instance, handler) = await InstantiateAsync(ctrl, path, parent, position, rotation);
        if (instance is null || EngineObject.Exists(parent))
            return instance;

        instance.DestroyNow();
        if (handler.IsBinded)
            handler.Release();
        return null;
    }

    /// <summary>Makes a child from a template, at the world's origin, and calls back with it or with null.</summary>
    public static void InstantiateGameObject(
        this LoaderCtrl ctrl, string path, Transform? parent, Action<SceneObject?>? callback) =>
        ctrl.InstantiateGameObject(path, parent, Vector3.Zero, callback);

    /// <summary>Makes a child from a template, at a world position, and calls back with it or with null.</summary>
    public static void InstantiateGameObject(
        this LoaderCtrl ctrl, string path, Transform? parent, Vector3 position, Action<SceneObject?>? callback) =>
        ctrl.InstantiateGameObject(path, parent, position, Quaternion.Identity, callback);

    /// <summary>Makes a child from a template, at a world pose, and calls back with it or with null.</summary>
    public static void InstantiateGameObject(
        this LoaderCtrl ctrl,
        string path,
        Transform? parent,
        Vector3 position,
        Quaternion rotation,
        Action<SceneObject?>? callback) =>
        CallBackAsync(ctrl.InstantiateGameObject(path, parent, position, rotation), callback).Forget();

    /// <summary>Loads a template with the handle that gives it back, and makes no object. Await it once.</summary>
    public static ValueTask<(SceneObject? Template, AssetReleaseHandler Handler)> LoadGameObject(
        this LoaderCtrl ctrl, string path) => LoadTemplateAsync(ctrl, path).AsPooled();

    private static async Task<(SceneObject?, AssetReleaseHandler)> LoadTemplateAsync(LoaderCtrl ctrl, string path) =>
        (await ctrl.LoadWithHandlerAsync<SceneObject>(path, out AssetReleaseHandler handler), handler);

    private static async Task<(SceneObject? Instance, AssetAutoReleaseHandler Handler)> InstantiateAsync(
        LoaderCtrl ctrl, string path, Transform? parent, Vector3 position, Quaternion rotation)
    {
        SceneObject? template = await ctrl.LoadWithAutoHandlerAsync<SceneObject>(path, out var handler);
        SceneObject? instance = null;
        try
        {
            if (EngineObject.Exists(template))
                instance = Template.Instantiate(template, position, rotation, parent);
            else
                Log.Error($"InstantiateGameObject: Error cannot load res:{path}");
        }
        finally
        {
            // With no object to bind to, this gives the reference back.
            handler.BindComponent(instance?.Transform);
        }

        return (instance, handler);
    }

    private static async Task CallBackAsync(Task<SceneObject?> creation, Action<SceneObject?>? callback)
    {
        SceneObject? instance = await creation;
        callback?.Invoke(instance);
    }
}
