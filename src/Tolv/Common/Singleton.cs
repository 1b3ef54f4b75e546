namespace Tolv.Common;

/// <summary>A plain object of which the first one constructed is the instance; later ones are never reachable through it.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? _instance;

    static Singleton() => SingletonRegistry.Add(() => _instance = null);

    public static T? Instance
    {
        get => _instance;
        protected set
        {
            if (_instance is null) _instance = value;
        }
    }
}
