namespace Engine.Hosting;

/// <summary>
/// Everything that is one per game: the scenes, the behaviours' bookkeeping, time, random, input, preferences, the
/// log, and whatever the layers above keep once per game (singletons' instances, static events). Each
/// <see cref="GameHost"/> owns one, so two games can run side by side in one process.
/// The engine's static look-ups (<c>Time.DeltaTime</c>, <c>SceneManager.ActiveScene</c>, ...) read the runtime of the
/// host whose frame runs on this thread; outside a frame, the host this flow of code last made, stepped or entered.
/// Code that runs with no host at all (a state class under a unit test) gets a runtime of its own flow.
/// </summary>
public sealed class HostRuntime
{
    [ThreadStatic] private static HostRuntime? _running;
    private static readonly AsyncLocal<HostRuntime?> Flow = new();
    private static int _slotCount;

    private readonly Lock _gate = new();
    private object?[] _slots = new object?[128];

    internal HostRuntime(GameHost? host) => Host = host;

    /// <summary>A host's runtime, starting with what the runtime its maker read hands on (<see cref="IInheritedState"/>).</summary>
    internal HostRuntime(GameHost host, HostRuntime maker)
        : this(host)
    {
        var slots = maker._slots;
        if (slots.Length > _slots.Length) _slots = new object?[slots.Length];
        for (var i = 0; i < slots.Length; i++)
            if (slots[i] is IInheritedState inherited) _slots[i] = inherited.Inherit();
    }

    /// <summary>The runtime that static look-ups read now.</summary>
    public static HostRuntime Current => _running ?? Flow.Value ?? Detached();

    /// <summary>The host that owns this runtime; none for the runtime of code that runs without a host.</summary>
    public GameHost? Host { get; }

    /// <summary>The runtime's one <typeparamref name="T"/>, made on first use: how a static keeps its state per game.</summary>
    public T Get<T>() where T : class, new()
    {
        var index = Slot<T>.Index;
        var slots = _slots;
        if ((uint)index < (uint)slots.Length && slots[index] is T value) return value;
        return Create<T>(index);
    }

    /// <summary>
    /// Makes this runtime the one static look-ups read, on this thread and in the work this code hands to others, until
    /// the scope ends.
    /// </summary>
    public Scope Enter()
    {
        var scope = new Scope(_running, Flow.Value, restoresFlow: true);
        _running = this;
        MakeAmbient();
        return scope;
    }

    /// <summary>Makes this runtime the one static look-ups read on this thread until the scope ends.</summary>
    internal Scope EnterThread()
    {
        var scope = new Scope(_running, null, restoresFlow: false);
        _running = this;
        return scope;
    }

    /// <summary>From now on this flow of code (and what it starts) reads this runtime outside frames.</summary>
    internal void MakeAmbient()
    {
        if (!ReferenceEquals(Flow.Value, this)) Flow.Value = this;
    }

    private T Create<T>(int index) where T : class, new()
    {
        // Made outside the lock: a state's constructor may ask for other states of the same runtime.
        var value = new T();
        lock (_gate)
        {
            if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
            if (_slots[index] is T existing) return existing;
            _slots[index] = value;
            return value;
        }
    }

    private static HostRuntime Detached()
    {
        var runtime = new HostRuntime(null);
        Flow.Value = runtime;
        return runtime;
    }

    /// <summary>Ends an <see cref="Enter"/>: the code reads what it read before.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly HostRuntime? _previousRunning;
        private readonly HostRuntime? _previousFlow;
        private readonly bool _restoresFlow;

        internal Scope(HostRuntime? previousRunning, HostRuntime? previousFlow, bool restoresFlow)
        {
            _previousRunning = previousRunning;
            _previousFlow = previousFlow;
            _restoresFlow = restoresFlow;
        }

        public void Dispose()
        {
            _running = _previousRunning;
            if (_restoresFlow && !ReferenceEquals(Flow.Value, _previousFlow)) Flow.Value = _previousFlow;
        }
    }

    // One index per kind of state, the same in every runtime.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
