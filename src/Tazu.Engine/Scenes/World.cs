namespace Tazu.Engine;

/// <summary>The objects of the running app, and the lists by which the frame reaches their components.</summary>
internal sealed class World
{
    private readonly Pass<ScriptComponent.FrameNotice> _framePass = new();
    private readonly Pass<ScriptComponent.LateNotice> _latePass = new();
    private readonly Queue<ScriptComponent> _starting = new();
    private readonly Queue<SceneObject> _doomed = new();

    public SiblingList Roots { get; } = new();

    public string SceneName { get; set; } = "";

    /// <summary>Whether a scene load, or the end of the run, is in the middle of replacing the objects.</summary>
    public bool IsSwitching { get; set; }

    /// <summary>The scenes that can be loaded by name, because their assets are loaded.</summary>
    public List<SceneAsset> KnownScenes { get; } = [];

    public void QueueStart(ScriptComponent script) => _starting.Enqueue(script);

    public void QueueDestruction(SceneObject sceneObject) => _doomed.Enqueue(sceneObject);

    public void JoinPasses(ScriptComponent script)
    {
        _framePass.Join(script);
        _latePass.Join(script);
    }

    public void LeavePasses(ScriptComponent script)
    {
        _framePass.Leave(script);
        _latePass.Leave(script);
    }

    public void RunStarts()
    {
        for (int left = _starting.Count; left > 0; left--)
            _starting.Dequeue().Start();
    }

    public void RunFramePass() => _framePass.Run();

    public void RunLatePass() => _latePass.Run();

    public void RunDestructions()
    {
        for (int left = _doomed.Count; left > 0; left--)
            _doomed.Dequeue().DestroyNow();
    }

    /// <summary>Gives a notice to every running component, in scene order.</summary>
    public void Broadcast(Action<ScriptComponent> notice)
    {
        List<ScriptComponent> scripts = [];
        foreach (Transform root in Roots.AsSpan())
            root.SceneObject.GetComponentsInChildren(scripts);

        foreach (ScriptComponent script in scripts)
        {
            if (script.IsRunning)
                notice(script);
        }
    }

    /// <summary>Destroys the top-level objects, in scene order.</summary>
    public void DestroyRoots(bool sparePersistent)
    {
        foreach (Transform root in Roots.AsSpan().ToArray())
        {
            // An earlier object's last notice may have moved this one under an object that stays.
            if (root.Parent is null && !(sparePersistent && root.SceneObject.HoldsPersistentObject()))
                root.SceneObject.DestroyNow();
        }
    }
}
