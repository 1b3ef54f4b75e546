/*
 * Checks that a selection reaches its subscribers and that a mediator passes on the selection of
 * the Selectable it was given. Host builds a small scene through a delegate and runs one frame,
 * after which the test calls Select on the source and reads a log or counter of the calls.
 */
using Engine;
using Engine.Hosting;
using Tolv.Common.Selectable;

namespace Tolv.Tests.Common.Selectable;

public class SelectableTests
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "selectable";
        public void Build(Scene scene) => build();
    }

    /// <summary>
    /// The frame is stepped before returning, so the components a test captures in build exist by
    /// the time it uses them; the caller disposes the host.
    /// </summary>
    private static GameHost Host(Action build)
    {
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new Builder(build));
        host.Step(1 / 60f);
        return host;
    }

    [Fact]
    public void Select_without_subscribers_does_nothing_and_with_them_calls_each_in_order()
    {
        SelectableBehaviour target = null!;
        using var host = Host(() => target = new GameObject("box").AddComponent<SelectableBehaviour>());
        target.Select();
        var log = new List<string>();
        target.Selected += () => log.Add("first");
        target.Selected += () => log.Add("second");

        target.Select();

        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void A_chain_of_mediators_passes_one_selection_through_both()
    {
        SelectableBehaviour roof = null!;
        SelectableMediator wall = null!;
        SelectableMediator door = null!;
        using var host = Host(() =>
        {
            // Each mediator gets its source in the initialiser, before it is added to its object,
            // so roof, wall and door must be created in this order.
            roof = new GameObject("roof").AddComponent<SelectableBehaviour>();
            wall = new GameObject("wall").AddComponent(new SelectableMediator { Selectable = roof });
            door = new GameObject("door").AddComponent(new SelectableMediator { Selectable = wall });
        });
        var log = new List<string>();
        wall.Selected += () => log.Add("wall");
        door.Selected += () => log.Add("door");

        roof.Select();

        // The door subscribed to the wall when it was created, before this test did.
        Assert.Equal(new[] { "door", "wall" }, log);
    }

    [Fact]
    public void A_destroyed_mediator_no_longer_answers()
    {
        SelectableBehaviour roof = null!;
        SelectableMediator wall = null!;
        using var host = Host(() =>
        {
            roof = new GameObject("roof").AddComponent<SelectableBehaviour>();
            wall = new GameObject("wall").AddComponent(new SelectableMediator { Selectable = roof });
        });
        var selected = 0;
        wall.Selected += () => selected++;
        roof.Select();

        GameObject.Destroy(wall.GameObject);
        // The frame lets the destruction run before the second selection, which must leave the
        // count at 1.
        host.Step(1 / 60f);
        roof.Select();

        Assert.Equal(1, selected);
    }
}
