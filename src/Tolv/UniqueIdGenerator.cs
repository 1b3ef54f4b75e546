using Engine.Hosting;

namespace Tolv;

/// <summary>The game's counter of ids for things made during play (new cars); each host's game counts on its own.</summary>
public sealed class UniqueIdGenerator
{
    private sealed class Counter
    {
        public int LastUniqueId = 1;
    }

    public UniqueIdGenerator(int lastUniqueId) => LastUniqueId = lastUniqueId == 0 ? 1 : lastUniqueId;

    public static int LastUniqueId
    {
        get => HostRuntime.Current.Get<Counter>().LastUniqueId;
        set => HostRuntime.Current.Get<Counter>().LastUniqueId = value;
    }

    /// <summary>Hands out the current id and moves the counter on.</summary>
    public static int GenerateUniqueId() => HostRuntime.Current.Get<Counter>().LastUniqueId++;
}
