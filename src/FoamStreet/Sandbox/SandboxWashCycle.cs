using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace FoamStreet.Sandbox;

/// <summary>Fills the wash's ring over the wash time, then throws the money and starts over.</summary>
internal sealed class SandboxWashCycle : Behaviour
{
    private float _elapsed;

    public SpriteRenderer? Fill { get; init; }
    public ParticleBurst? Money { get; init; }
    public float Seconds { get; init; } = 3f;
    public AudioSource? Sound { get; init; }
    public AudioClip? Chime { get; init; }

    /// <summary>Ends the running wash at once.</summary>
    public void Finish() => _elapsed = Seconds;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= Seconds)
        {
            _elapsed -= Seconds;
            Money?.Play();
            if (Chime is not null) Sound?.PlayOneShot(Chime);
        }
        Fill?.SetFloat(SpriteRenderer.RadialFillProperty, _elapsed / Seconds * 360f);
    }
}
