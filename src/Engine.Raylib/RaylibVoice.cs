/*
 * Guards one sound alias with flags: pausing is reversible, stopping and releasing are final, and
 * calls that no longer apply return without reaching raylib.
 */
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One alias of a loaded sound, playing once.</summary>
internal sealed class RaylibVoice(Sound alias) : IAudioVoice
{
    private bool _paused;
    private bool _released;
    private bool _stopped;

    /// <summary>
    /// A paused voice still counts as playing, though raylib itself reports a paused sound as not
    /// playing.
    /// </summary>
    public bool IsPlaying => !_released && !_stopped && (_paused || IsSoundPlaying(alias));

    public void SetVolume(float volume)
    {
        if (!_released) SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
    }

    public void Pause()
    {
        if (_released || _stopped || _paused) return;
        _paused = true;
        PauseSound(alias);
    }

    public void Resume()
    {
        if (_released || _stopped || !_paused) return;
        _paused = false;
        ResumeSound(alias);
    }

    public void Stop()
    {
        if (_released || _stopped) return;
        _stopped = true;
        StopSound(alias);
    }

    internal void Release()
    {
        if (_released) return;
        // Silenced before its alias is unloaded; a second release does nothing.
        if (!_stopped) StopSound(alias);
        UnloadSoundAlias(alias);
        _released = true;
    }
}
