namespace Game.Data;

/// <summary>A configuration record that cannot be used; names the file and the field so the data can be mended.</summary>
public sealed class ConfigDataException : Exception
{
    public ConfigDataException(string file, string field, string problem, Exception? inner = null)
        : base($"{file}: field '{field}' {problem}", inner)
    {
        File = file;
        Field = field;
    }

    public string File { get; }
    public string Field { get; }
}
