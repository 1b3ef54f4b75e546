using Engine;
using Engine.Rendering;

namespace Game.Decor;

/// <summary>The burst of coins over a box when a wash is paid.</summary>
public class MoneyParticle : Behaviour
{
    private ParticleBurst _particle = null!;

    public ParticleBurst Particle { init => _particle = value; }

    /// <summary>How many times it has played; the last amount paid.</summary>
    public int PlayCount { get; private set; }

    public double LastAmount { get; private set; }

    public event Action<double>? Played;

    public void Play() => Play(0);

    /// <summary>Plays for a payment of the amount, so a label can show it.</summary>
    public void Play(double amount)
    {
        PlayCount++;
        LastAmount = amount;
        _particle.Play();
        Played?.Invoke(amount);
    }
}
