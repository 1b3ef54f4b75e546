namespace Tolv.Saving;

/// <summary>The cloud store of a game without one: every load fails at once, saves go nowhere.</summary>
public sealed class EmptyCloudSaveLoad : ICloudSaveLoad
{
    public event Action<SaveLoadState>? Saved
    {
        add { }
        remove { }
    }

    public event Action<SaveLoadState, string>? Loaded;

    public void SetState(bool isActive)
    {
    }

    public void Load() => Loaded?.Invoke(SaveLoadState.AuthenticationError, "");

    public void Save(string data)
    {
    }
}
