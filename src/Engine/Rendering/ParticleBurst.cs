using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Throws out a number of small shapes at once: each leaves the object's position with a speed in a cone around
/// <see cref="Direction"/>, falls with <see cref="Gravity"/>, and fades from the start to the end colour and size
/// over its lifetime. The burst simulates itself in game time; the backend only draws the live particles.
/// </summary>
public sealed class ParticleBurst : Behaviour, IRegisteredRenderer
{
    // Particles have their own random stream, so effects never shift the world's seeded draws.
    private sealed class Stream
    {
        public readonly Random Random = new(0x5EED);
    }

    private static Random ParticleRandom => Hosting.HostRuntime.Current.Get<Stream>().Random;

    private Particle[] _particles = new Particle[16];
    private int _alive;

    // A burst with nothing in the air sleeps, so the many idle ones of a street (closed boxes among them) cost no
    // frame; throwing particles wakes it.
    public ParticleBurst() => IsSleeping = true;


    int IRegisteredRenderer.RegistryIndex { get; set; } = -1;

    /// <summary>Particles thrown by one <see cref="Play"/>.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Local direction of the cone's axis.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the cone, in degrees: 0 throws along the axis, 180 in every direction.</summary>
    public float SpreadAngle { get; set; } = 30f;

    public float MinSpeed { get; set; } = 2.5f;
    public float MaxSpeed { get; set; } = 4f;
    public Vector3 Gravity { get; set; } = new(0f, -9.8f, 0f);
    public float MinLifetime { get; set; } = 0.6f;
    public float MaxLifetime { get; set; } = 0.9f;
    public float StartSize { get; set; } = 0.22f;
    public float EndSize { get; set; } = 0.08f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Largest spin in degrees per second; each particle takes a random share of it either way.</summary>
    public float MaxAngularSpeed { get; set; } = 360f;

    public ShapeKind Shape { get; set; } = ShapeKind.Box;

    /// <summary>False for glowing particles (sparks, coins) that take their colour as it is.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Width to height to depth of each particle, times its size (a coin is wide and thin).</summary>
    public Vector3 ShapeProportions { get; set; } = Vector3.One;

    public bool PlayOnEnable { get; set; }

    public int AliveCount => _alive;
    public bool IsPlaying => _alive > 0;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Throws <see cref="Count"/> particles.</summary>
    public void Play() => Emit(Count);

    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity(_alive + count);
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY);
        for (var i = 0; i < count; i++)
        {
            var speed = Range(MinSpeed, MaxSpeed);
            _particles[_alive++] = new Particle
            {
                Position = origin,
                Velocity = RandomInCone(axis, SpreadAngle) * speed,
                Lifetime = MathF.Max(0.01f, Range(MinLifetime, MaxLifetime)),
                Angle = Range(0f, 360f),
                AngularSpeed = Range(-MaxAngularSpeed, MaxAngularSpeed),
            };
        }
        IsSleeping = false;
    }

    public void Clear()
    {
        _alive = 0;
        IsSleeping = true;
    }

    public float SizeAt(in Particle p) => MathUtil.LerpUnclamped(StartSize, EndSize, p.Progress);
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress);

    protected override void OnEnable()
    {
        RenderRegistry.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        RenderRegistry.Remove(this);
        Clear();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    private void Simulate(float dt)
    {
        if (_alive == 0 || dt <= 0f) return;
        var gravity = Gravity * dt;
        var i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Angle += p.AngularSpeed * dt;
            i++;
        }
        IsSleeping = _alive == 0;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length) return;
        Array.Resize(ref _particles, Math.Max(needed, _particles.Length * 2));
    }

    private static float Range(float min, float max) => min + (float)ParticleRandom.NextDouble() * (max - min);

    // Uniform over the spherical cap around the axis.
    private static Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathUtil.Deg2Rad);
        var cos = 1f - (float)ParticleRandom.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = (float)ParticleRandom.NextDouble() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + u * (sin * MathF.Cos(phi)) + v * (sin * MathF.Sin(phi));
    }
}
