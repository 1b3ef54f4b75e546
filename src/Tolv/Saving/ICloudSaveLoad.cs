namespace Tolv.Saving;

/// <summary>A cloud store that exchanges the unencrypted JSON text of the save record.</summary>
public interface ICloudSaveLoad
{
    event Action<SaveLoadState>? Saved;

    /// <summary>Raised with the outcome and the loaded text (empty when nothing was loaded).</summary>
    event Action<SaveLoadState, string>? Loaded;

    void SetState(bool isActive);

    void Load();

    void Save(string data);
}
