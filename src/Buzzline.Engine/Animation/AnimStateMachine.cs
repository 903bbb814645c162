namespace Buzzline.Engine;

/// <summary>
/// Plays one named state at a time, each a clip on this node and its descendants. The first state added plays when
/// the node comes alive; boolean parameters drive the transitions; the speed scales the playing time.
/// </summary>
public sealed class AnimStateMachine : Component
{
    List<AnimState> _states = [];
    List<AnimTransition> _transitions = [];
    [NonSerialized] readonly Dictionary<string, bool> _bools = [];
    [NonSerialized] readonly Dictionary<AnimationClip, ClipPose> _poses = [];
    [NonSerialized] AnimState? _current;
    [NonSerialized] ClipPose? _currentPose;
    [NonSerialized] float _seconds;
    // No transition can be taken until a parameter, a state, a transition or the current state changes.
    [NonSerialized] bool _settled;

    /// <summary>Playback speed: 1 plays clips at their pace, 2 twice as fast.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _current?.Name ?? "";

    /// <summary>Progress of the current state: 1 at the end of a clip; a looping state counts its rounds past 1.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current is null) return 0f;
            var length = _current.Clip.LengthSeconds;
            if (length <= 0f) return 1f;
            var progress = _seconds / length;
            return _current.Clip.Loop ? progress : Math.Min(progress, 1f);
        }
    }

    public void AddState(string name, AnimationClip clip)
    {
        _states.Add(new AnimState(name, clip));
        _settled = false;
    }

    public void AddTransition(string? from, string to, string parameter, bool value)
    {
        _transitions.Add(new AnimTransition(from, to, parameter, value));
        _settled = false;
    }

    /// <summary>Starts the named state from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = StateNamed(stateName);
        if (state is null)
        {
            DebugLog.Warning($"{this}: no state named '{stateName}'");
            return;
        }
        Enter(state);
    }

    public void SetBool(string parameter, bool value)
    {
        _bools[parameter] = value;
        _settled = false;
    }

    public bool GetBool(string parameter) => _bools.GetValueOrDefault(parameter);

    protected internal override void OnEnable()
    {
        if (_current is null && _states.Count > 0) Enter(_states[0]);
    }

    protected internal override void OnDisable() => _current = null;

    protected internal override void OnUpdate()
    {
        if (_current is null) return;
        FollowTransition();
        _seconds += Time.DeltaTime * Speed;
        var clip = _current.Clip;
        _currentPose ??= ClipPose.For(_poses, clip, Node);
        _currentPose.Apply(clip.ClipTime(_seconds, clip.Loop));
    }

    void FollowTransition()
    {
        if (_settled) return;
        foreach (var transition in _transitions)
        {
            if (transition.From is { } from && from != _current!.Name) continue;
            if (transition.To == _current!.Name || GetBool(transition.Parameter) != transition.Value) continue;
            var target = StateNamed(transition.To);
            if (target is null) continue;
            Enter(target);
            return;
        }
        _settled = true;
    }

    // A plain search: a lambda here would allocate on every play.
    AnimState? StateNamed(string name)
    {
        foreach (var state in _states)
            if (state.Name == name) return state;
        return null;
    }

    void Enter(AnimState state)
    {
        _current = state;
        _currentPose = null;
        _settled = false;
        _seconds = 0f;
    }
}
