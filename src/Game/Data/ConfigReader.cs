using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Data;

/// <summary>Reads configuration records from JSON text; any fault is reported with the file and the field.</summary>
public static class ConfigReader
{
    // Unknown keys are refused so a misspelt field cannot silently read as 0.
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(string file, string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new ConfigDataException(file, "(record)", "is missing: the file is absent or empty");

        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, _options);
        }
        catch (JsonException exception)
        {
            var field = string.IsNullOrEmpty(exception.Path) ? "(record)" : exception.Path.TrimStart('$', '.');
            throw new ConfigDataException(file, field, "cannot be read: " + exception.Message, exception);
        }

        return record ?? throw new ConfigDataException(file, "(record)", "is null");
    }

    /// <summary>The record, or null with its fault added to the errors.</summary>
    public static T? TryRead<T>(string file, string? text, ConfigErrors errors) where T : class
    {
        try
        {
            return Read<T>(file, text);
        }
        catch (ConfigDataException exception)
        {
            foreach (var error in exception.Errors)
                errors.Add(error.File, error.Field, error.Problem);
            return null;
        }
    }
}
