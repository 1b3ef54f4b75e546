using System.Collections;
using Engine;

namespace Tolv.Initialization;

/// <summary>
/// Initialises the scene's components in designer order: the cheap ones in one frame, the rest spread over frames
/// so no frame stalls much longer than the budget, then raises <see cref="Initialized"/>.
/// </summary>
public sealed class Initializer : Behaviour
{
    private const double _maxDelay = 100.0;

    private Component?[] _initializationComponents = [];
    private Component[] _threadInitializationComponents = [];
    private Component[] _destroyableComponents = [];

    public Component?[] InitializationComponents { init => _initializationComponents = value; }
    public Component[] ThreadInitializationComponents { init => _threadInitializationComponents = value; }
    public Component[] DestroyableComponents { init => _destroyableComponents = value; }

    // The subscribers of one game.
    private sealed class Subscribers
    {
        public Action? Initialized;
    }

    /// <summary>Raised once per <see cref="Init"/>, after the last frame-spread initialisation, to this game's subscribers.</summary>
    public static event Action? Initialized
    {
        add => Engine.Hosting.HostRuntime.Current.Get<Subscribers>().Initialized += value;
        remove => Engine.Hosting.HostRuntime.Current.Get<Subscribers>().Initialized -= value;
    }

    public void Init()
    {
        foreach (var component in _initializationComponents)
        {
            if (component is null) continue;
            ((IInitiation)component).Init();
        }
        StartCoroutine(InitializeThreadList());
    }

    public void Destroy()
    {
        foreach (var component in _destroyableComponents) ((IDestroyable)component).Destroy();
    }

    public Coroutine DestroyAsync() => StartCoroutine(Spread(_destroyableComponents, c => ((IDestroyable)c).Destroy(), raise: false));

    private IEnumerator InitializeThreadList() => Spread(_threadInitializationComponents, c => ((IThreadInitiation)c).Init(), raise: true);

    private static IEnumerator Spread(Component[] components, Action<Component> call, bool raise)
    {
        var mark = Now();
        yield return null;
        foreach (var component in components)
        {
            if ((Now() - mark).TotalMilliseconds > _maxDelay)
            {
                mark = Now();
                yield return null;
            }
            call(component);
        }
        yield return null;
        if (raise) Engine.Hosting.HostRuntime.Current.Get<Subscribers>().Initialized?.Invoke();
    }

    private static DateTimeOffset Now() => Application.Clock.GetUtcNow();
}
