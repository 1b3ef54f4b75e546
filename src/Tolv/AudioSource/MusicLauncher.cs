using Engine;

namespace Tolv.AudioSource;

/// <summary>Starts the background music when its scene comes up, unless it already plays.</summary>
public class MusicLauncher : Behaviour
{
    protected override void Awake()
    {
        var audio = Audio.Instance;
        if (audio is not null && !audio.IsPlayingMusic)
            audio.PlayMusic();
    }
}
