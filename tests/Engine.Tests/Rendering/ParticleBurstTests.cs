/*
 * Checks a particle burst over time in a headless host: Setup loads the given burst on an object
 * at (3, 1, 0), Play throws particles, and stepping the host ages, moves and finally removes them.
 * Equal minimum and maximum values take chance out of the numbers where a test needs exact ages.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleBurstTests
{
    private static (GameHost, ParticleBurst) Setup(ParticleBurst burst)
    {
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new TestScene(_ =>
        {
            var go = new GameObject("money");
            go.Transform.LocalPosition = new(3, 1, 0);
            go.AddComponent(burst);
        }));
        return (host, burst);
    }

    [Fact]
    public void ABurstLivesItsLifetimeFallsAndFadesThenIsGone()
    {
        var (host, burst) = Setup(new ParticleBurst
        {
            Count = 20, MinLifetime = 1f, MaxLifetime = 1f, MinSpeed = 4f, MaxSpeed = 4f, SpreadAngle = 0f,
            StartColor = Color.Yellow, EndColor = Color.Yellow.WithAlpha(0f), StartSize = 0.4f, EndSize = 0f,
        });
        using var _ = host;
        Assert.False(burst.IsPlaying);
        // Idle, it sleeps: the frame passes it by until it throws something.
        host.StepSeconds(0.1);
        Assert.False(burst.RunsEachFrame);
        burst.Play();
        Assert.True(burst.RunsEachFrame);
        Assert.Equal(20, burst.AliveCount);
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(new Vector3(3, 1, 0), p.Position));

        host.StepSeconds(0.5);
        Assert.Equal(20, burst.AliveCount);
        var p0 = burst.Particles[0];
        // Straight up at 4 m/s under gravity: about 4·0.5 − 9.8·0.5²/2 ≈ 0.78 m higher, slowing down.
        Assert.InRange(p0.Position.Y - 1f, 0.7f, 0.9f);
        // 4 - 9.8 * 0.5 = -0.9, so it is already falling.
        Assert.InRange(p0.Velocity.Y, -1f, -0.8f);
        // Half of the one-second life is over: alpha is halfway from 1 to 0, and size halfway from
        // 0.4 to 0.
        Assert.InRange(burst.ColorAt(p0).A, 0.45f, 0.55f);
        Assert.InRange(burst.SizeAt(p0), 0.18f, 0.22f);

        // Total 1.02 seconds, just past the lifetime of 1.
        host.StepSeconds(0.52);
        Assert.Equal(0, burst.AliveCount);
        Assert.False(burst.IsPlaying);
        Assert.False(burst.RunsEachFrame);
    }

    [Fact]
    public void BurstsOverlapStopWhilePausedAndClearWhenDisabled()
    {
        var (host, burst) = Setup(new ParticleBurst { Count = 5, MinLifetime = 0.5f, MaxLifetime = 0.5f });
        using var _ = host;
        burst.Play();
        host.StepSeconds(0.3);
        burst.Play();
        Assert.Equal(10, burst.AliveCount);
        // The first burst is now 0.55 seconds old and past its 0.5, the second only 0.25.
        host.StepSeconds(0.25);
        Assert.Equal(5, burst.AliveCount); // the first five died, the second five live on

        host.SetPaused(true);
        // Four lifetimes pass on paper, but paused time does not age the particles.
        host.StepSeconds(2);
        Assert.Equal(5, burst.AliveCount);
        host.SetPaused(false);

        burst.Enabled = false;
        Assert.Equal(0, burst.AliveCount);
        Assert.Equal(0, RenderRegistry.Particles.Length);
    }

    [Fact]
    public void TheSpreadBoundsTheAngleFromTheAxis()
    {
        var (host, burst) = Setup(new ParticleBurst { Count = 200, SpreadAngle = 25f, Direction = Vector3.UnitX });
        using var _ = host;
        burst.Play();
        foreach (var p in burst.Particles)
        {
            // The dot product of unit vectors is the cosine of the angle; the extra 0.01 degree in
            // the limit absorbs rounding.
            var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX)) * MathUtil.Rad2Deg;
            Assert.InRange(angle, 0f, 25.01f);
        }
    }
}
