namespace Tolv.Saving;

/// <summary>One encrypted save record in one file of the data folder.</summary>
public sealed class LocalSaveLoad<T> where T : struct
{
    private readonly string _fileName;
    private readonly FileSaveLoad _source;

    public LocalSaveLoad(string fileName, FileSaveLoad source)
    {
        _fileName = fileName;
        _source = source;
    }

    public string FileName => _fileName;

    /// <summary>The JSON text of the record, encrypted.</summary>
    public static string Encrypt(T data) => AesEncryption.Encrypt(SaveJson.WriteUtf8(data));

    /// <summary>
    /// The record in the text, or the empty record when the text is missing, damaged or foreign.
    /// Files written before the cipher settings were changed are still read with the defaults.
    /// </summary>
    public static T Decrypt(string? encryptedData)
    {
        TryDecrypt(encryptedData, out var data);
        return data;
    }

    /// <summary>False, with the empty record, when the text decrypts to no record under the settings or the defaults.</summary>
    public static bool TryDecrypt(string? encryptedData, out T data)
    {
        if (SaveJson.TryRead(AesEncryption.Decrypt(encryptedData), out data))
            return true;
        var settings = AesEncryption.Settings;
        if (!settings.IsDefault && SaveJson.TryRead(AesEncryption.Decrypt(encryptedData, SaveCipherSettings.Default), out data))
            return true;
        data = default;
        return false;
    }

    public bool Save(T data) => _source.Save(Encrypt(data), _fileName);

    /// <summary>
    /// Writes the JSON text, encrypts and writes the file in the background, so the caller's frame only pays for the
    /// record. The record must be a snapshot that nothing changes while the write runs.
    /// </summary>
    public Task<bool> SaveAsync(T data) => _source.SaveAsync(() => Encrypt(data), _fileName);

    public T Load() => Decrypt(_source.Load(_fileName));

    /// <summary>The record and whether the file was missing, read, or there but unreadable (damaged, foreign, other cipher).</summary>
    public SaveFileStatus TryLoad(out T data)
    {
        var status = _source.TryLoad(_fileName, out var text);
        data = default;
        if (status != SaveFileStatus.Read)
            return status;
        return TryDecrypt(text, out data) ? SaveFileStatus.Read : SaveFileStatus.Unreadable;
    }

    /// <summary>Moves the file into the damaged folder.</summary>
    public bool MoveAside(DateTimeOffset now, out string movedTo) => _source.MoveAside(_fileName, now, out movedTo);

    /// <summary>Clears temporary files of writes that a crash cut off.</summary>
    public void DeleteTemporaryFiles() => _source.DeleteTemporaryFiles(_fileName);

    /// <summary>Reads in the background and decrypts right where the read finishes.</summary>
    public Task<T> LoadAsync() =>
        _source.LoadAsync(_fileName).ContinueWith(
            read => Decrypt(read.Result),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
