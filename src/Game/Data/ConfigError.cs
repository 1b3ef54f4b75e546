namespace Game.Data;

/// <summary>One fault of the data: the file, the field and what is wrong with it.</summary>
public readonly record struct ConfigError(string File, string Field, string Problem)
{
    public override string ToString() => $"{File}: field '{Field}' {Problem}";
}
