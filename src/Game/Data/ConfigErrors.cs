namespace Game.Data;

/// <summary>
/// Gathers the faults of every record read in one load, so a designer sees them all at once instead of mending
/// one per start.
/// </summary>
public sealed class ConfigErrors
{
    private readonly List<ConfigError> _errors = new();

    public IReadOnlyList<ConfigError> All => _errors;

    public int Count => _errors.Count;

    public void Add(string file, string field, string problem) => _errors.Add(new ConfigError(file, field, problem));

    /// <summary>Stops the load with every fault gathered so far; does nothing when there is none.</summary>
    public void ThrowIfAny()
    {
        if (_errors.Count > 0)
            throw new ConfigDataException(_errors.ToArray());
    }
}
