namespace Tazu.Engine.Tests;

/// <summary>Writes each notice to the log as "name.Notice", and runs what a test has planned for it.</summary>
public class Probe : ScriptComponent
{
    private readonly Dictionary<string, Action> _plans = [];

    public static Probe Create(string name, Probe? parent = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent?.Transform);
        return sceneObject.AddComponent<Probe>();
    }

    /// <summary>The entries since the last call that end in one of the notices, or all of them.</summary>
    public static string Heard(TestApp app, params string[] notices)
    {
        IEnumerable<string> heard = app.Log.Infos
            .Where(entry => notices.Length == 0 || notices.Contains(entry.Split('.')[^1]));
        app.Log.Clear();
        return string.Join(' ', heard);
    }

    public void Once(string notice, Action action) => _plans[notice] = action;

    protected override void OnCreated() => Hear("Created");

    protected override void OnActivated() => Hear("Activated");

    protected override void OnDeactivated() => Hear("Deactivated");

    protected override void OnStart() => Hear("Start");

    protected override void OnFrame() => Hear("Frame");

    protected override void OnLateFrame() => Hear("Late");

    protected override void OnPause() => Hear("Pause");

    protected override void OnResume() => Hear("Resume");

    protected override void OnQuit() => Hear("Quit");

    protected override void OnDestroyed() => Hear("Destroyed");

    private void Hear(string notice)
    {
        Log.Info($"{Name}.{notice}");
        if (_plans.Remove(notice, out Action? plan))
            plan();
    }
}
