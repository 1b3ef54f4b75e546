namespace Game.Data;

/// <summary>
/// Configuration records that cannot be used; names every faulty file and field so the data can be mended in one go.
/// <see cref="File"/> and <see cref="Field"/> are those of the first fault.
/// </summary>
public sealed class ConfigDataException : Exception
{
    public ConfigDataException(string file, string field, string problem, Exception? inner = null)
        : base(new ConfigError(file, field, problem).ToString(), inner)
    {
        Errors = [new ConfigError(file, field, problem)];
    }

    public ConfigDataException(IReadOnlyList<ConfigError> errors)
        : base(Describe(errors))
    {
        if (errors.Count == 0)
            throw new ArgumentException("A data fault needs at least one error.", nameof(errors));
        Errors = errors;
    }

    public IReadOnlyList<ConfigError> Errors { get; }
    public string File => Errors[0].File;
    public string Field => Errors[0].Field;

    private static string Describe(IReadOnlyList<ConfigError> errors) => errors.Count == 1
        ? errors[0].ToString()
        : $"{errors.Count} faults in the data:" + string.Concat(errors.Select(error => Environment.NewLine + "  " + error));
}
