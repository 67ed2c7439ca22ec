using System.Collections;

namespace Tazu.Engine;

/// <summary>
/// A component with behaviour: override the notices you need. A notice that throws is logged, and the frame goes on.
/// </summary>
public abstract class ScriptComponent : Component
{
    private bool _isCreated;
    private bool _isInCreation;
    private bool _isStarted;
    private bool _isEnding;
    private bool _isInFramePass;
    private bool _isInLatePass;

    /// <summary>Whether the component takes part while its object is active.</summary>
    [TemplateMember]
    public bool Enabled
    {
        get;
        set
        {
            field = value;

            // A constructor may set this, before there is an object.
            if (SceneObject is not null)
                Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled on an active object of the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs a routine's first step now and one more each frame, while this component lives.</summary>
    public void StartRoutine(IEnumerator routine) => Host.Current.Routines.Start(this, routine);

    /// <summary>Stops a routine that this component started.</summary>
    public void StopRoutine(IEnumerator routine) => Host.Current.Routines.Stop(this, routine);

    /// <summary>The first notice. It is held back until the object is active in the scene.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>The component has begun to run: after its creation, and whenever it is switched on again.</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>The component has stopped running: it was switched off, or is about to be destroyed.</summary>
    protected virtual void OnDeactivated()
    {
    }

    /// <summary>Comes once, before the first <see cref="OnFrame"/> and after the whole scene was created.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Comes every frame, in the order in which the components started or were switched on again.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Comes every frame, after the per-frame pass, routines and tweens, and before drawing.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>The app has gone to the background. No frame runs until it resumes.</summary>
    protected virtual void OnPause()
    {
    }

    /// <summary>The app is back in the foreground.</summary>
    protected virtual void OnResume()
    {
    }

    /// <summary>The app is quitting; every object is destroyed afterwards.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>The last notice, given only after <see cref="OnCreated"/>. The children still exist.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void Pause() => Notify(static script => script.OnPause());

    internal void Resume() => Notify(static script => script.OnResume());

    internal void Quit() => Notify(static script => script.OnQuit());

    /// <summary>
    /// Gives the notices that bring the component in line with its object. It compares states instead of trusting the
    /// caller, because any notice may change the hierarchy again.
    /// </summary>
    internal void Refresh()
    {
        if (!_isCreated && !_isEnding && SceneObject.ActiveInHierarchy)
        {
            _isCreated = _isInCreation = true;
            Notify(static script => script.OnCreated());
            _isInCreation = false;
        }

        bool shouldRun = Enabled && !_isInCreation && !_isEnding && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        World world = Host.Current.World;
        if (shouldRun)
        {
            if (_isStarted)
                world.JoinPasses(this);
            else
                world.QueueStart(this);
            Notify(static script => script.OnActivated());
        }
        else
        {
            world.LeavePasses(this);
            Notify(static script => script.OnDeactivated());
        }
    }

    internal void Start()
    {
        if (_isStarted || !IsRunning)
            return;

        _isStarted = true;
        Host.Current.World.JoinPasses(this);
        Notify(static script => script.OnStart());
    }

    internal override void End()
    {
        if (_isEnding)
            return;

        _isEnding = true;
        Refresh();
        if (_isCreated)
            Notify(static script => script.OnDestroyed());
        base.End();
    }

    private void Notify(Action<ScriptComponent> notice) => Guard.Run(notice, this);

    internal readonly struct FrameNotice : IFrameNotice
    {
        public static string MethodName => nameof(OnFrame);

        public static ref bool IsListed(ScriptComponent script) => ref script._isInFramePass;

        public static void Give(ScriptComponent script) => script.OnFrame();
    }

    internal readonly struct LateNotice : IFrameNotice
    {
        public static string MethodName => nameof(OnLateFrame);

        public static ref bool IsListed(ScriptComponent script) => ref script._isInLatePass;

        public static void Give(ScriptComponent script) => script.OnLateFrame();
    }
}
