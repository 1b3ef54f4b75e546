/*
 * Checks the two kinds of singleton and the id counter against a headless GameHost. Keeper goes
 * through the component route, where the host creates, awakens and destroys it, while Plain claims
 * the static instance from its own constructor. The instances are static and shared by the whole
 * process, so the tests depend on what resets them: a destroyed object, a registry reset or a new
 * host.
 */
using Engine;
using Engine.Hosting;
using Tolv;
using Tolv.Common;

namespace Tolv.Tests.Common;

public class SingletonTests
{
    private sealed class Keeper : SingletonBehaviour<Keeper>
    {
        public int Awakened;
        protected override void OnAwake() => Awakened++;
    }

    private sealed class Plain : Singleton<Plain>
    {
        /// <summary>
        /// Two Plain objects both assign here, and the test expects the first assignment to hold.
        /// </summary>
        public Plain() => Instance = this;
    }

    private sealed class Scene(Action build, string name = "s") : ISceneBuilder
    {
        public string Name => name;
        public void Build(Engine.Scene scene) => build();
    }

    [Fact]
    public void DuplicateInANewSceneDestroysItselfAndTheFirstStays()
    {
        Keeper first = null!, second = null!;
        using var host = new GameHost(new HeadlessBackend(), new HostOptions
        {
            RethrowErrors = true,
            Scenes =
            [
                new Scene(() => { first = new GameObject("a").AddComponent<Keeper>(); first.GameObject.AddComponent<DontDestroyOnLoad>(); }),
                new Scene(() => second = new GameObject("b").AddComponent<Keeper>()),
            ],
        });
        host.LoadScene(0);
        Assert.Same(first, Keeper.Instance);
        host.LoadScene(1);
        // A frame runs before the checks, so a destruction left to the frame has happened by then.
        host.Step(0.1f);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Keeper.Instance);
        Assert.Equal(1, first.Awakened);
        Assert.Equal(0, second.Awakened);
    }

    [Fact]
    public void InstanceIsFoundAgainAfterTheStoredOneIsDestroyed()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var a = new GameObject("a").AddComponent<Keeper>();
        Assert.Same(a, Keeper.Instance);
        GameObject.Destroy(a.GameObject);
        host.Step(0.1f);
        Assert.Null(Keeper.Instance);
        var b = new GameObject("b").AddComponent<Keeper>();
        Assert.Same(b, Keeper.Instance);
    }

    [Fact]
    public void FirstPlainSingletonWinsUntilANewHostStarts()
    {
        // Static state outlives a test, so the registry is cleared before the first Plain claims
        // the slot.
        SingletonRegistry.ResetAll();
        var first = new Plain();
        _ = new Plain();
        Assert.Same(first, Plain.Instance);
        using var host = new GameHost(new HeadlessBackend());
        Assert.Null(Plain.Instance);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(4, 4, 5)]
    public void IdCounterStartsFromTheSavedValue(int saved, int firstId, int next)
    {
        // Saved 4 hands out 4 and leaves LastUniqueId at 5, so the counter holds the next id;
        // saved 0 starts at 1.
        _ = new UniqueIdGenerator(saved);
        Assert.Equal(firstId, UniqueIdGenerator.GenerateUniqueId());
        Assert.Equal(next, UniqueIdGenerator.LastUniqueId);
    }
}
