namespace Engine.Audio;

/// <summary>Where sources send their sound: the backend's device, or nowhere (the headless host, a machine without sound).</summary>
public static class AudioOutput
{
    // One game's output: each host plays on its own backend's device.
    private sealed class Output
    {
        public IAudioDevice? Device;
        public float MasterVolume = 1f;
    }

    private static Output State => Hosting.HostRuntime.Current.Get<Output>();

    public static IAudioDevice? Device
    {
        get => State.Device;
        set => State.Device = value;
    }

    /// <summary>Scales every source, in [0, 1].</summary>
    public static float MasterVolume
    {
        get => State.MasterVolume;
        set => State.MasterVolume = value;
    }

    public static bool HasDevice => Device is not null;

    /// <summary>Plays on the device; null when there is none or it refused, which callers treat as silence.</summary>
    internal static IAudioVoice? TryPlay(AudioClip clip, float volume)
    {
        var device = Device;
        if (device is null) return null;
        try { return device.Play(clip, volume * MasterVolume); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Sound '{clip.Name}' not played: {e.Message}");
            return null;
        }
    }
}
