using System.Globalization;
using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>
/// A save carried out and in as one line of text: the save file's own encrypted text. An import is checked whole (it
/// must decrypt and read as a game) before anything is changed.
/// </summary>
public static class SaveTransfer
{
    public const string ExportFolderName = "exports";

    /// <summary>The one-line text of the record, as a save file holds it.</summary>
    public static string Export(GameInfoStateData data) => LocalSaveLoad<GameInfoStateData>.Encrypt(data);

    /// <summary>Writes the text into the exports folder of the data folder; the file's full path, or null when it could not.</summary>
    public static string? WriteFile(string dataFolder, string text, DateTimeOffset now)
    {
        var files = new FileSaveLoad(Path.Combine(dataFolder, ExportFolderName));
        var name = $"foamstreet-save-{now.UtcDateTime.ToString("yyyy-MM-ddTHH-mm-ssZ", CultureInfo.InvariantCulture)}.txt";
        return files.Save(text + "\n", name) ? Path.GetFullPath(files.GetPath(name)) : null;
    }

    /// <summary>
    /// Reads an import from the clipboard's text: the save's text itself, or the path of a file that holds it.
    /// False with the text key of what is wrong; nothing is changed either way.
    /// </summary>
    public static bool TryImport(string? clipboard, out GameInfoStateData data, out string errorKey)
    {
        data = default;
        var text = clipboard?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            errorKey = "saves.import_empty";
            return false;
        }

        if (text.Length < 4096 && !text.Contains('\n') && LooksLikePath(text) && File.Exists(text))
        {
            var files = new FileSaveLoad(Path.GetDirectoryName(Path.GetFullPath(text))!);
            if (files.TryLoad(Path.GetFileName(text), out var fileText) != SaveFileStatus.Read)
            {
                errorKey = "saves.import_unreadable";
                return false;
            }

            text = fileText!.Trim();
        }

        if (!LocalSaveLoad<GameInfoStateData>.TryDecrypt(text, out data) || data.SystemInfo.TotalPlayTime <= 1)
        {
            data = default;
            errorKey = "saves.import_bad";
            return false;
        }

        data = SaveLoadDataConvertor.GetData(data);
        errorKey = "";
        return true;
    }

    private static bool LooksLikePath(string text) =>
        text.StartsWith('/') || text.StartsWith('~') || text.StartsWith('.') || (text.Length > 2 && text[1] == ':');
}
