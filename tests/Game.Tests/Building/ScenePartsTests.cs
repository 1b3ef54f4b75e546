/*
 * Checks SceneParts, the component to which builders hand the objects that need initializing or
 * destroying. The first test fills one by hand and looks at list order and lookup by type; the
 * second boots the whole game and compares the lists with the components really in the scene.
 */
using Engine;
using Engine.Hosting;
using Game.Building;
using Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Tolv.Initialization;

namespace Game.Tests.Building;

public sealed class ScenePartsTests
{
    private sealed class Part : Behaviour;

    private sealed class First;

    /// <summary>
    /// Implements an interface so that the lookup can be tried with a type other than the object's
    /// own class.
    /// </summary>
    private sealed class Second : IDisposable
    {
        public void Dispose() { }
    }

    [Fact]
    public void Builders_hand_over_their_lists_in_turn_and_their_results_are_found_by_type()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var parts = new GameObject("Parts").AddComponent<SceneParts>();
        var a = new GameObject("A").AddComponent<Part>();
        var b = new GameObject("B").AddComponent<Part>();
        var c = new GameObject("C").AddComponent<Part>();
        var first = new First();
        var second = new Second();

        // Add gives back the very object it was handed, so a builder can register its result and
        // return it in one expression.
        Assert.Same(first, parts.Add(first, initializations: [a], threadInitializations: [b, c]));
        Assert.Same(second, parts.Add(second, threadInitializations: [a], destroyables: [c]));

        Assert.Equal([a], parts.Initializations);
        // Later calls append: [b, c] from the first and [a] from the second make [b, c, a].
        Assert.Equal([b, c, a], parts.ThreadInitializations);
        Assert.Equal([c], parts.Destroyables);
        Assert.Empty(parts.Offers);
        Assert.Same(first, parts.Get<First>());
        Assert.Same(second, parts.Get<IDisposable>());
        // For a type nobody handed over, Find answers null while Get throws and names the type in
        // its message.
        Assert.Null(parts.Find<string>());
        Assert.Contains(nameof(String), Assert.Throws<InvalidOperationException>(() => parts.Get<string>()).Message);
        host.StepFrames(1);
        Assert.Same(parts, SceneParts.Current);
    }

    [Fact]
    public void Every_component_of_the_game_scene_that_waits_for_the_initializer_is_handed_over_once()
    {
        var folder = Directory.CreateTempSubdirectory("scene-parts-").FullName;
        try
        {
            var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var host = GameBoot.Start(clock, folder, seed: 3);
            var parts = SceneParts.Current!;
            // Inactive objects count too, as a component on one may equally wait for its
            // initialization.
            var all = GameObject.FindAll<Component>(includeInactive: true);

            // A builder that forgets its window leaves it unread; one handed over twice reads the save twice.
            AssertOnce(all.Where(c => c is IInitiation), parts.Initializations);
            AssertOnce(all.Where(c => c is IThreadInitiation), parts.ThreadInitializations);
            AssertOnce(all.Where(c => c is IDestroyable), parts.Destroyables);
            Assert.NotEmpty(parts.Offers);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Checks two things: each component of the scene is in the list, and the list has no repeats.
    /// A list [a, b, a] has 3 entries but 2 distinct ones and fails.
    /// </summary>
    private static void AssertOnce(IEnumerable<Component> inScene, List<Component> handedOver)
    {
        var missing = inScene.Where(c => !handedOver.Contains(c)).Select(c => $"{c.GetType().Name} on {c.GameObject.Name}").ToList();
        Assert.True(missing.Count == 0, "Never handed over: " + string.Join(", ", missing));
        Assert.Equal(handedOver.Count, handedOver.Distinct().Count());
    }
}
