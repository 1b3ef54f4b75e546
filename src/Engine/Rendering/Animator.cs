namespace Engine.Rendering;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: boolean parameters pick the state through its transitions, and the
/// state's motion poses the model's parts each frame after the movers have moved it, cross-fading on a change.
/// The parts should be children of the moved object, since the animator owns their local poses.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<int, bool> _bools = new();
    private readonly AnimatorPose _pose = new();
    private AnimatorController? _controller;
    private AnimatorState? _current;
    private AnimatorState? _previous;
    private float _time;
    private float _previousTime;
    private float _blend = 1f;
    private float _blendSeconds;
    private bool _playing = true;
    // Transitions depend only on the parameters and the state: they are looked at again only after either changed.
    private bool _transitionsDirty = true;
    // Read once: the host's choice holds for its whole run.
    private bool _poses = true;

    public AnimatorController? Controller
    {
        get => _controller;
        init => _controller = value;
    }

    /// <summary>How fast state time runs; 1 is game time.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds spent in the current state, at <see cref="Speed"/>.</summary>
    public float StateTime => _time;

    public bool IsPlaying => _playing && _current is not null && Enabled;

    public event Action<AnimatorState>? StateChanged;

    /// <summary>The id of a parameter name: compute it once and keep it in a static field.</summary>
    public static int StringToHash(string name) => ShaderProperty.ToId(name);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value)
    {
        if (_bools.TryGetValue(id, out var old) && old == value) return;
        _bools[id] = value;
        _transitionsDirty = true;
    }
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => _bools.TryGetValue(id, out var v) && v;

    /// <summary>Jumps to the named state from its start, and resumes a stopped animator. False when there is no such state.</summary>
    public bool Play(string stateName)
    {
        var state = _controller?.Find(stateName);
        if (state is null) return false;
        _playing = true;
        Enter(state, 0f);
        return true;
    }

    /// <summary>Holds the parts at their rest pose until the next <see cref="Play"/>.</summary>
    public void Stop()
    {
        _playing = false;
        RestoreRest();
    }

    protected override void Awake()
    {
        _poses = Application.PosesAnimations;
        if (_controller is null) return;
        foreach (var (id, value) in _controller.Parameters) _bools.TryAdd(id, value);
        foreach (var state in _controller.States)
        {
            if (state.Motion is null) continue;
            foreach (var part in state.Motion.Parts) _pose.AddPart(part);
        }
        _current = _controller.DefaultState;
    }

    protected override void OnDisable() => RestoreRest();

    protected override void LateUpdate()
    {
        if (!_playing || _controller is null || _current is null) return;
        if (_transitionsDirty)
        {
            _transitionsDirty = false;
            var next = NextTransition();
            if (next is not null) Enter(next.Target, next.BlendSeconds);
        }

        var dt = Time.DeltaTime * Speed;
        _time += dt;
        _previousTime += dt;
        if (_blend < 1f) _blend = _blendSeconds <= 0f ? 1f : MathF.Min(1f, _blend + dt / _blendSeconds);
        // The states and their times still run, so what follows them is the same; only the parts stay at rest.
        if (!_poses) return;

        _pose.Begin();
        if (_blend < 1f) _previous?.Motion?.Apply(_pose, _previousTime, 1f - _blend);
        _current.Motion?.Apply(_pose, _time, _blend);
        _pose.Commit();
    }

    private AnimatorTransition? NextTransition()
    {
        foreach (var t in _controller!.TransitionList)
        {
            if (t.Target == _current) continue;
            if (t.Source is not null && t.Source != _current) continue;
            if (GetBool(t.ParameterId) == t.Value) return t;
        }
        return null;
    }

    private void Enter(AnimatorState state, float blendSeconds)
    {
        _previous = _current;
        _previousTime = _time;
        _current = state;
        _time = 0f;
        _blendSeconds = blendSeconds;
        _blend = blendSeconds > 0f && _previous is not null ? 0f : 1f;
        _transitionsDirty = true;
        StateChanged?.Invoke(state);
    }

    private void RestoreRest() => _pose.Restore();
}
