/*
 * Cars preloaded for a model must come out of the object pool active and without managed
 * allocation. The scene builds a CarCreator that preloads three cars per model, a warm-up trip
 * with hatchbacks follows, and then three sedans are measured with the current thread's allocation
 * counter.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Pooling;
using Game.Scenes;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

[Collection(Game.Tests.AllocationCounting.Name)]
public class CarCreatorTests
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "cars";
        public void Build(Scene scene) => build();
    }

    [Fact]
    public void The_preloaded_cars_of_a_model_come_out_of_the_pool_without_allocating()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true, Seed = 5 });
        CarCreator creator = null!;
        var templates = CarModels.CreateTemplates();
        host.LoadScene(new Builder(() =>
        {
            var cars = new GameObject("Cars").Transform;
            creator = cars.GameObject.AddComponent(new CarCreator { Cars = templates, ParentCars = cars, PreloadPerModel = 3 });
        }));
        host.StepFrames(2);
        Assert.All(templates, template => Assert.Equal(3, ObjectPool.CountIdle(template.Prefab)));
        // Three hatchbacks out and back, so the engine's own lists have their size; the sedans have never been out.
        var trip = Enumerable.Range(0, 3).Select(_ => creator.Get(CarModels.Hatchback, Vector3.Zero)).ToList();
        host.StepFrames(2);
        trip.ForEach(car => ObjectPool.Despawn(car.GameObject));
        host.StepFrames(2);
        // The capacity is reserved before measuring, so adding three cars does not grow the list
        // inside the measured stretch.
        var cars = new List<CarMovement>(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
            cars.Add(creator.Get(CarModels.Sedan, new Vector3(i * 5, 0, 0)));
        var spawning = GC.GetAllocatedBytesForCurrentThread() - before;
        host.StepFrames(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The pair keeps the bytes of the Get calls apart from those of the two frames after them,
        // so a failure shows which part allocated.
        Assert.Equal((0L, 0L), (spawning, allocated - spawning));
        Assert.Equal(3, cars.Distinct().Count());
        Assert.All(cars, car => Assert.True(car.GameObject.ActiveInHierarchy));
    }
}
