using Engine.Hosting;

namespace Tolv.Common;

/// <summary>
/// A plain object of which the first one constructed in a game is the instance; later ones are never reachable
/// through it. Each host's game has its own instance.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private sealed class Stored
    {
        public T? Instance;

        public Stored() => SingletonRegistry.Add(() => Instance = null);
    }

    public static T? Instance
    {
        get => HostRuntime.Current.Get<Stored>().Instance;
        protected set
        {
            var stored = HostRuntime.Current.Get<Stored>();
            if (stored.Instance is null) stored.Instance = value;
        }
    }
}
