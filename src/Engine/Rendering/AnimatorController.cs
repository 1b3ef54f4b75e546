namespace Engine.Rendering;

/// <summary>
/// The states of an animator, their motions, its boolean parameters and the transitions between states, each taken
/// when a parameter has a given value. The first state added is the default. Built in code, one per animator.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>Source name of transitions that may leave any state.</summary>
    public const string AnyState = "*";

    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<int, bool> _parameters = new();

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    // The animator walks this every frame; a typed list enumerates without allocating.
    internal List<AnimatorTransition> TransitionList => _transitions;

    /// <summary>Parameter ids and their default values.</summary>
    public IReadOnlyDictionary<int, bool> Parameters => _parameters;

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        _parameters[Animator.StringToHash(name)] = defaultValue;
        return this;
    }

    public AnimatorController AddState(string name, AnimatorMotion? motion = null)
    {
        if (Find(name) is not null) throw new InvalidOperationException($"The animator already has a state '{name}'.");
        _states.Add(new AnimatorState(name, motion));
        return this;
    }

    /// <summary>Goes from one state (or <see cref="AnyState"/>) to another when the parameter equals the value.</summary>
    public AnimatorController AddTransition(string from, string to, string parameter, bool value, float blendSeconds = 0.15f)
    {
        var target = Find(to) ?? throw new InvalidOperationException($"The animator has no state '{to}'.");
        AnimatorState? source = null;
        if (from != AnyState) source = Find(from) ?? throw new InvalidOperationException($"The animator has no state '{from}'.");
        var id = Animator.StringToHash(parameter);
        if (!_parameters.ContainsKey(id)) throw new InvalidOperationException($"The animator has no parameter '{parameter}'.");
        _transitions.Add(new AnimatorTransition(source, target, id, value, MathF.Max(0f, blendSeconds)));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }
}
