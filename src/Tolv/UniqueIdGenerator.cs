namespace Tolv;

/// <summary>The process-wide counter of ids for things made during play (new cars).</summary>
public sealed class UniqueIdGenerator
{
    public UniqueIdGenerator(int lastUniqueId) => LastUniqueId = lastUniqueId == 0 ? 1 : lastUniqueId;

    public static int LastUniqueId { get; set; } = 1;

    /// <summary>Hands out the current id and moves the counter on.</summary>
    public static int GenerateUniqueId() => LastUniqueId++;
}
