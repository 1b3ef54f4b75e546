namespace Tolv.Saving;

/// <summary>Warnings of the save pipeline; never carries file contents or cipher settings.</summary>
internal static class SaveLog
{
    public static void Warning(string message) => Console.Error.WriteLine(message);
}
