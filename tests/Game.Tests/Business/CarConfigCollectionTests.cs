/*
 * Checks the rules of the car collection: order by id, lookup with a fallback, random draws, and
 * refusal of empty or duplicate input. The collections are built in memory by Cars, so no config
 * files are read.
 */
using Game.Core.World.Vehicles;
using Game.Core.World.Vehicles.Configs;

namespace Game.Tests.Business;

public class CarConfigCollectionTests
{
    private static CarConfigCollection Cars(params int[] ids) => new(ids.Select(id => new CarConfig { Id = id, Name = $"car.{id}" }));

    [Fact]
    public void Records_stored_in_any_order_are_enumerated_by_ascending_id()
    {
        Assert.Equal([1, 2, 5, 9], Cars(5, 1, 9, 2).Select(car => car.Id));
    }

    /// <summary>
    /// An unknown id gets the smallest id, not the nearest: 4 gives 2 although 5 is closer.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(4, 2)]
    [InlineData(0, 2)]
    public void GetConfigById_falls_back_to_the_smallest_id(int asked, int expected)
    {
        Assert.Equal(expected, Cars(5, 2, 9).GetConfigById(asked).Id);
    }

    [Fact]
    public void GetRandom_draws_every_record_and_nothing_else()
    {
        // Seeding the shared random source makes the 200 draws the same on every run.
        Engine.RandomSource.InitState(7);
        var cars = Cars(3, 1, 2);

        var drawn = Enumerable.Range(0, 200).Select(_ => cars.GetRandom().Id).ToHashSet();

        Assert.Equal(new HashSet<int> { 1, 2, 3 }, drawn);
    }

    [Fact]
    public void An_empty_car_folder_is_named()
    {
        // The constructor itself throws, since nothing is asked of the collection afterwards.
        var exception = Assert.Throws<Game.Data.ConfigDataException>(() => Cars());
        Assert.Equal("Game/Cars/", exception.File);
    }

    [Fact]
    public void Duplicate_ids_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Cars(1, 1));
    }
}
