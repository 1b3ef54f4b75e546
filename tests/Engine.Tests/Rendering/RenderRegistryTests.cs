/*
 * Checks which renderers and lights the static RenderRegistry lists as objects go live, are
 * switched off, destroyed or unloaded, and how a shape's world matrix is composed. Each test makes
 * its own GameHost and builds its objects inside the TestScene delegate, which LoadScene runs
 * before the scene goes live. The registry's lists are static, so they are shared by successive
 * hosts, and creating a host is expected to empty them. Assertions therefore read the registry
 * directly and not through the host.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    private static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    [Fact]
    public void RenderersJoinWhenLiveAndLeaveOnDisableDeactivateAndDestroy()
    {
        using var host = NewHost();
        ShapeRenderer a = null!, b = null!, c = null!;
        GameObject parent = null!;
        host.LoadScene(new TestScene(_ =>
        {
            parent = new GameObject("parent");
            a = new GameObject("a", parent.Transform).AddComponent<ShapeRenderer>();
            b = new GameObject("b", parent.Transform).AddComponent<ShapeRenderer>();
            c = new GameObject("c").AddComponent<ShapeRenderer>();
            Assert.Equal(0, RenderRegistry.Shapes.Length); // nothing is drawn before the scene is live
        }));
        Assert.Equal(3, RenderRegistry.Shapes.Length);

        // Disabling just the component is enough to leave the list, while its GameObject stays
        // active.
        a.Enabled = false;
        Assert.Equal([b, c], Sorted(RenderRegistry.Shapes));
        a.Enabled = true;
        Assert.Equal(3, RenderRegistry.Shapes.Length);

        // a and b are children of parent, so both drop out although their own Enabled flags stay
        // true; c has no parent and remains.
        parent.SetActive(false);
        Assert.Equal([c], RenderRegistry.Shapes.ToArray());
        parent.SetActive(true);

        GameObject.Destroy(b.GameObject);
        Assert.Equal(3, RenderRegistry.Shapes.Length); // destroy waits for the end of the frame
        host.Step(1 / 60f);
        Assert.Equal([a, c], Sorted(RenderRegistry.Shapes));

        // Here the component alone is destroyed, not its GameObject, and it too leaves once the
        // frame has been stepped.
        GameObject.Destroy(c);
        host.Step(1 / 60f);
        Assert.Equal([a], RenderRegistry.Shapes.ToArray());
    }

    [Fact]
    public void EveryKindHasItsListAndTheFirstLightIsTheMainOne()
    {
        using var host = NewHost();
        DirectionalLight sun = null!, second = null!;
        host.LoadScene(new TestScene(_ =>
        {
            var go = new GameObject("things");
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<ParticleBurst>();
            sun = new GameObject("sun").AddComponent<DirectionalLight>();
            // Added after sun, so it becomes the main light only when sun leaves the list.
            second = new GameObject("moon").AddComponent<DirectionalLight>();
        }));
        Assert.Equal(1, RenderRegistry.Sprites.Length);
        Assert.Equal(1, RenderRegistry.Particles.Length);
        Assert.Same(sun, RenderRegistry.MainLight);
        sun.Enabled = false;
        Assert.Same(second, RenderRegistry.MainLight);
    }

    [Fact]
    public void ANewHostStartsWithEmptyListsAndUnloadingASceneEmptiesThem()
    {
        var first = NewHost();
        first.LoadScene(new TestScene(_ => new GameObject("x").AddComponent<ShapeRenderer>()));
        Assert.Equal(1, RenderRegistry.Shapes.Length);
        // Loading an empty scene unloads the one before it, which must take its shape out of the
        // list.
        first.LoadScene(new TestScene(_ => { }));
        Assert.Equal(0, RenderRegistry.Shapes.Length);
        first.LoadScene(new TestScene(_ => new GameObject("y").AddComponent<ShapeRenderer>()));

        // The first host is still alive with "y" loaded, so the zero below comes from creating a
        // host, not from disposing one.
        using var second = NewHost();
        Assert.Equal(0, RenderRegistry.Shapes.Length);
        first.Dispose();
    }

    [Fact]
    public void WorldMatrixSizesThenOffsetsThenFollowsTheTransform()
    {
        using var host = NewHost();
        ShapeRenderer shape = null!;
        host.LoadScene(new TestScene(_ =>
        {
            var go = new GameObject("s");
            go.Transform.LocalPosition = new(10, 0, 0);
            go.Transform.LocalEulerAngles = new(0, 90, 0);
            shape = go.AddComponent(new ShapeRenderer { Size = new(2, 4, 6), Offset = new(0, 2, 1) });
        }));
        var m = shape.WorldMatrix;
        // The unit cube's top corner (0.5, 0.5, 0.5) → sized (1, 2, 3) → offset (1, 4, 4) → turned 90° about Y → moved.
        var p = System.Numerics.Vector3.Transform(new(0.5f, 0.5f, 0.5f), m);
        // The turn takes +Z to +X and +X to -Z, so (1, 4, 4) becomes (4, 4, -1), and moving by 10
        // along X gives (14, 4, -1).
        Assert.Equal(14f, p.X, 3);
        Assert.Equal(4f, p.Y, 3);
        Assert.Equal(-1f, p.Z, 3);
    }

    /// <summary>
    /// Ordering by object name keeps the assertions independent of the order in which the registry
    /// holds its shapes.
    /// </summary>
    private static ShapeRenderer[] Sorted(ReadOnlySpan<ShapeRenderer> span) =>
        span.ToArray().OrderBy(s => s.GameObject.Name).ToArray();
}
