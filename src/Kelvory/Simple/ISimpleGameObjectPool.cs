using Tazu.Engine;

namespace Kelvory;

/// <summary>A pool of scene objects that need no component of the kit.</summary>
public interface ISimpleGameObjectPool : IAbstractPool<SceneObject>;
