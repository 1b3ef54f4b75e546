using Engine;

namespace Tolv.Saving;

/// <summary>Warnings of the save pipeline; they never carry file contents or cipher settings.</summary>
internal static class SaveLog
{
    public static void Warning(string message) => Log.Warning(message);

    public static void Error(string message) => Log.Error(message);
}
