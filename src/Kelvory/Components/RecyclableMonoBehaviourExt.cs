using Tazu.Engine;

namespace Kelvory;

/// <summary>Readies scene objects for a pool of recyclable components.</summary>
public static class RecyclableMonoBehaviourExt
{
    /// <summary>The object's recyclable component, unchanged, or else a new one with the given flag.</summary>
    public static RecyclableMonoBehaviour GetOrCreateRecyclableMono(
        this SceneObject gameObj, bool enableMessage = false)
    {
        if (gameObj.GetComponent<RecyclableMonoBehaviour>() is { } existing)
            return existing;

        RecyclableMonoBehaviour added = gameObj.AddComponent<RecyclableMonoBehaviour>();
        added.EnableMessage = enableMessage;
        return added;
    }
}
