/*
 * Plays a payment through a MoneyParticle and the MoneyPopup attached to it, and checks that
 * repeating the same amount allocates no managed memory.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Decor;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(Game.Tests.AllocationCounting.Name)]
public class MoneyPopupTests
{
    [Fact]
    public void A_box_paid_its_price_again_and_again_shows_it_without_allocating()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var box = new GameObject("Box");
        var particle = box.AddComponent(new MoneyParticle { Particle = box.AddComponent<ParticleBurst>() });
        var popupGo = new GameObject("Popup", rect: true);
        var label = popupGo.AddComponent<Label>();
        popupGo.AddComponent(new MoneyPopup { MoneyParticle = particle, Label = label, Anchor = popupGo.AddComponent(new WorldAnchor { Target = box.Transform }) });
        host.StepFrames(2);
        // A first round outside the measurement takes the one-time costs, such as building the
        // text.
        particle.Play(25);
        host.StepSeconds(2);

        // Counts this thread's allocations only, so the host must be stepped on it too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            particle.Play(25);
            host.StepSeconds(2);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("+$25", label.Text);
        // A new amount changes the label at once, with no frame stepped, and is shortened from
        // 1234.5 to 1.23K.
        particle.Play(1234.5);
        Assert.Equal("+$1.23K", label.Text);
    }
}
