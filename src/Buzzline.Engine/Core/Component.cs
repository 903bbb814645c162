using System.Collections;

namespace Buzzline.Engine;

/// <summary>Behaviour hung on a node. The engine calls the hooks in the order they are declared here.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal SceneNode node = null!;
    [NonSerialized] internal ComponentLife life;
    [NonSerialized] ComponentHooks? _hooks;
    bool _enabled = true;

    public SceneNode Node => node;

    internal ComponentHooks Hooks => _hooks ??= ComponentHooks.Of(GetType());

    /// <summary>A disabled component keeps its routines but gets no per-frame hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) Activate();
            else if (IsActiveAndEnabled) Disable();
        }
    }

    /// <summary>True between the enable and the disable hook.</summary>
    public bool IsActiveAndEnabled => life is ComponentLife.Enabled or ComponentLife.Running;

    /// <summary>Enabled and past its before-first-frame hook: the per-frame hooks reach it.</summary>
    internal bool IsRunning => life == ComponentLife.Running;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>Immediate-mode interface of the frame: call <see cref="Gui"/> here; runs after the canvases are drawn.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>Development builds only, where the drawing is seen: lines over the world, drawn after it.</summary>
    protected internal virtual void OnDrawDebug(DebugDrawing drawing) { }

    /// <summary>A solid contact of this node's body or collider with another collider began in the last physics step.</summary>
    protected internal virtual void OnContactBegin(Contact2D contact) { }

    /// <summary>A solid contact that began in an earlier physics step still touches after this one; once per step.</summary>
    protected internal virtual void OnContactStay(Contact2D contact) { }

    /// <summary>A trigger contact of this node's body or collider with <paramref name="other"/> began in the last physics step.</summary>
    protected internal virtual void OnTriggerBegin(Collider2D other) { }

    /// <summary>Runs the routine's first step now; later steps follow its waits.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>Starts <paramref name="routine"/> on <paramref name="reuse"/> when that one has finished and left the
    /// running list (by the end of the frame it stopped in), else on a new routine; the routine that runs it is
    /// returned. Only for routines of this component that no other routine waits on.</summary>
    public Routine StartRoutine(IEnumerator routine, Routine? reuse) => Routines.Start(this, routine, reuse);

    /// <summary>A routine of this component that has not run, to be given to <see cref="StartRoutine(IEnumerator, Routine?)"/>
    /// later, so that a routine started in play can be made ahead of it.</summary>
    public Routine NewRoutine() => new(this);

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => node.GetComponent<T>();

    internal void Activate()
    {
        if (destroyed || !node.ActiveInHierarchy) return;
        if (life == ComponentLife.New)
        {
            life = ComponentLife.Created;
            Lifecycle.Register(this);
            Lifecycle.Call(this, static c => c.OnCreate());
            if (destroyed || !node.ActiveInHierarchy) return;
        }
        if (!_enabled || IsActiveAndEnabled) return;
        var started = life == ComponentLife.Disabled;
        life = started ? ComponentLife.Running : ComponentLife.Enabled;
        Lifecycle.Call(this, static c => c.OnEnable());
        if (!started) Lifecycle.QueueStart(this);
    }

    internal void Deactivate()
    {
        if (IsActiveAndEnabled) Disable();
        Routines.StopAll(this);
    }

    void Disable()
    {
        life = life == ComponentLife.Running ? ComponentLife.Disabled : ComponentLife.Created;
        Lifecycle.Call(this, static c => c.OnDisable());
    }

    internal void CopyEnabledFrom(Component source) => _enabled = source._enabled;

    public override string ToString() => $"{node?.Name}:{GetType().Name}";
}
