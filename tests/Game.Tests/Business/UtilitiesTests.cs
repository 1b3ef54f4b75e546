/*
 * Checks the energy and water balances of a small business and the conditions that decide whether
 * a purchase still fits them. The nested Business class builds rooms and car washes from configs
 * and saved levels, then puts one energy and one water balance over both collections. Tests change
 * a level or open a car wash and read Generation, Costs or a condition's Value and IsCorrect. The
 * expected figures all derive from the configs in the Business constructor, so changing a number
 * there shifts many assertions.
 */
using Game.Conditions;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Utilities;
using Game.Core.World.Washing;
using Game.Data;
using Game.Improved.Data;
using Tolv.Common;
using Tolv.Common.Currency;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Business;

public class UtilitiesTests : IDisposable
{
    private const int PowerRoom = 5;
    private const int WaterRoom = 6;
    private const int Cafe = 1;

    /// <summary>
    /// xUnit creates the class anew for each test, so the fake clock is in place before a test body
    /// builds its timers, and Dispose puts the previous clock back afterwards.
    /// </summary>
    private readonly TestClock _clock = new();

    public void Dispose() => _clock.Dispose();

    private static ImprovedStateData Level(int id, int level) => new() { Id = id, Upgrade = new() { Level = level } };

    /// <summary>A power room making 20 at its level 1, a pump house making 10, a cafe, and a car wash drawing 5 energy and 3 water.</summary>
    private sealed class Business
    {
        /// <summary>
        /// The defaults leave the cafe unopened at level 0 and the power room generating 20. Tests
        /// raise the cafe levels to add consumption, or set powerLevel to 0 to remove the energy
        /// generation.
        /// </summary>
        public Business(int powerLevel = 1, int cafeLevel = 0, int cafeItemLevel = 0)
        {
            // A demand at level n is the base plus (n - 1) increases, and nothing at level 0. The
            // cafe's first item draws 4 energy at level 1 and 4 + 2 * 2 = 8 at level 3.
            var rooms = new[]
            {
                Room(Cafe, improvement: Item(1, energy: 2, increaseEnergy: 1, water: 1), content: [Item(1, energy: 4, increaseEnergy: 2, water: 2, increaseWater: 1), Item(2, energy: 0)]),
                Room(PowerRoom, improvement: Item(1, ImprovedBonusType.Energy, bonus: 20, increaseBonus: 10), content: [Item(1, ImprovedBonusType.Energy, bonus: 8, water: 2)]),
                Room(WaterRoom, improvement: Item(1, ImprovedBonusType.Water, bonus: 10, energy: 1), content: [Item(1, ImprovedBonusType.Water, bonus: 5)]),
            };
            // The power and water rooms are saved without content, so their items start at level 0
            // and neither generate nor draw until a test upgrades them.
            Rooms = new RoomStateCollection(
            [
                new RoomStateData { Id = Cafe, Improvement = Level(1, cafeLevel), Content = new() { Content = [Level(1, cafeItemLevel)] } },
                new RoomStateData { Id = PowerRoom, Improvement = Level(1, powerLevel) },
                new RoomStateData { Id = WaterRoom, Improvement = Level(1, 1) },
            ], rooms);
            // No car wash state is saved, so the configs decide what is open. Box 2 and the second
            // car wash are closed, and their 3 and 40 energy must stay out of the costs until they
            // open.
            var carWash = CarWash(1, energy: 5, water: 3, boxes: [Box(1, content: [Item(1, energy: 2, water: 1)]), Box(2, isOpen: false, content: [Item(1, energy: 3)])]);
            CarWashes = new CarWashStateCollection([], [carWash, CarWash(2, isOpen: false, energy: 40, boxes: [Box(3, isOpen: false)])], new DoubleCurrency(0));
            Energy = new BuildingEnergy(Rooms, CarWashes);
            Water = new BuildingWater(Rooms, CarWashes);
        }

        public RoomStateCollection Rooms { get; }
        public CarWashStateCollection CarWashes { get; }
        public BuildingEnergy Energy { get; }
        public BuildingWater Water { get; }
    }

    [Fact]
    public void Balances_sum_generation_and_every_open_consumer()
    {
        var business = new Business();

        // Energy: the power room's level 1; drawn: car wash 5 + box 1's own level 2 + the pump house's level 1.
        Assert.Equal(20, business.Energy.Generation.Value);
        Assert.Equal(8, business.Energy.Costs.Value);
        // Water: the pump house's level 1; drawn: car wash 3 + box 1's level 1; the power room's items are at level 0.
        Assert.Equal(10, business.Water.Generation.Value);
        Assert.Equal(4, business.Water.Costs.Value);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void IsEnough_compares_generation_with_consumption_plus_the_demand(int demand, bool expected)
    {
        // Generation is 20 and consumption 8, so a demand of 12 lands exactly on the limit and
        // still passes, while 13 would need 21.
        Assert.Equal(expected, new Business().Energy.IsEnough(demand));
    }

    [Fact]
    public void Opening_a_car_wash_raises_the_consumption_and_announces_it()
    {
        var business = new Business();
        var changes = new List<(int Costs, double Generation)>();
        business.Energy.Changed += (costs, generation) => changes.Add((costs, generation));
        var carWash = business.CarWashes.GetItem(2)!;

        carWash.Build();
        // The build timer follows the wall clock. Moving the clock does not end it by itself;
        // Reduce(0) makes it look at the time again and finish.
        _clock.Advance(120);
        carWash.BuildTimer.Reduce(0);

        // The 8 drawn before plus the 40 of car wash 2. Its only box stays closed and adds
        // nothing.
        Assert.Equal(48, business.Energy.Costs.Value);
        Assert.Contains((48, 20.0), changes);
    }

    [Fact]
    public void Generators_raise_generation_and_draw_only_the_other_utility()
    {
        var business = new Business();
        var generator = business.Rooms.GetItem(PowerRoom)!.Content.GetItem(1)!;

        // Raises the generator from level 0 to 1: energy generation goes from 20 to 28 and water
        // consumption from 4 to 6, while energy consumption stays at 8.
        generator.Upgrade.Upgrade();

        Assert.Equal(28, business.Energy.Generation.Value);
        Assert.Equal(8, business.Energy.Costs.Value);
        Assert.Equal(6, business.Water.Costs.Value);
    }

    [Fact]
    public void A_fixed_demand_condition_asks_for_room_beside_the_present_consumption()
    {
        var business = new Business();
        var condition = new UtilityServiceCostsCondition(business.Energy);

        condition.SetCosts(12);
        Assert.True(condition.IsCorrect);
        Assert.Equal(12, condition.Value);

        // 8 drawn plus 40 exceeds the 20 generated. The same condition object is reused, so each
        // SetCosts call must also refresh IsCorrect.
        condition.SetCosts(40);
        Assert.False(condition.IsCorrect);

        condition.SetCosts(0);
        Assert.True(condition.IsCorrect);
    }

    [Theory]
    [InlineData(0, 4, true)]   // the first level adds the base demand of 4
    [InlineData(1, 2, true)]   // further levels add the increase
    [InlineData(5, 0, true)]   // nothing more at the maximum
    public void An_item_condition_asks_what_the_next_level_adds(int level, int demand, bool correct)
    {
        var business = new Business(cafeLevel: 1, cafeItemLevel: level);
        var condition = new ImprovedEnergyCostsCondition(business.Energy);

        // At level 5 the item draws 4 + 4 * 2 = 12, which brings consumption to 8 + 2 + 12 = 22
        // against a generation of 20. The condition still holds, because a demand of 0 passes even
        // when the balance is already short.
        condition.Set(business.Rooms.GetItem(Cafe)!.Content.GetItem(1)!);

        Assert.Equal(demand, condition.Value);
        Assert.Equal(correct, condition.IsCorrect);
    }

    [Fact]
    public void An_item_condition_follows_the_item_level_and_refuses_a_demand_that_does_not_fit()
    {
        // Generation 20; drawn 8 + cafe level 1 (2) + cafe item at level 3 (8) = 18; the next level adds 2, then 2 more.
        var business = new Business(cafeLevel: 1, cafeItemLevel: 3);
        var item = business.Rooms.GetItem(Cafe)!.Content.GetItem(1)!;
        var condition = new ImprovedEnergyCostsCondition(business.Energy);
        condition.Set(item);
        Assert.True(condition.IsCorrect);
        var changes = new List<bool>();
        condition.CorrectChanged += changes.Add;

        // The condition is not set again after this upgrade; it has to notice the new level
        // itself. Consumption reaches 20, the next level would need 22, and CorrectChanged must
        // report that single change to false.
        item.Upgrade.Upgrade();

        Assert.Equal(20, business.Energy.Costs.Value);
        Assert.False(condition.IsCorrect);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void The_water_item_condition_uses_the_water_demands()
    {
        var business = new Business(cafeLevel: 1, cafeItemLevel: 1);
        var condition = new ImprovedWaterCostsCondition(business.Water);

        condition.Set(business.Rooms.GetItem(Cafe)!.Content.GetItem(1)!);

        // Water stands at 4 + 1 for the cafe + 2 for its item = 7 of 10, and the next item level
        // adds the increase of 1.
        Assert.Equal(1, condition.Value);
        Assert.True(condition.IsCorrect);
    }

    [Fact]
    public void A_room_opening_condition_asks_for_the_room_level_and_the_items_already_bought()
    {
        var business = new Business(cafeItemLevel: 2);
        var energy = new RoomOpenEnergyCostsCondition(business.Energy);
        var water = new RoomOpenWaterCostsCondition(business.Water);

        energy.Set(business.Rooms.GetItem(Cafe)!);
        water.Set(business.Rooms.GetItem(Cafe)!);

        // The item at level 2 needs 4 + 2 = 6 and the room's first level 2. The item of an
        // unopened room is not yet part of the consumption: 8 + 8 = 16 fits into 20, whereas
        // counting it twice would give 22 and fail.
        Assert.Equal(6 + 2, energy.Value);
        Assert.True(energy.IsCorrect);
        Assert.Equal(3 + 1, water.Value);
        Assert.True(water.IsCorrect);
    }

    [Fact]
    public void A_room_opening_condition_refuses_when_the_balance_is_short()
    {
        var business = new Business(powerLevel: 0, cafeItemLevel: 2);
        var condition = new RoomOpenEnergyCostsCondition(business.Energy);

        // The cafe still asks for 8, but with the power room at level 0 nothing is generated to
        // cover it.
        condition.Set(business.Rooms.GetItem(Cafe)!);

        Assert.False(condition.IsCorrect);
    }

    [Fact]
    public void Utility_rooms_can_always_be_opened()
    {
        // Nothing generates energy yet and the car wash already draws it: the power room must still open.
        var business = new Business(powerLevel: 0);
        var energy = new RoomOpenEnergyCostsCondition(business.Energy);
        var water = new RoomOpenWaterCostsCondition(business.Water);

        // The power room's own improvement has no energy demand and its items are at level 0, so
        // the demand is 0 and passes although 8 is drawn and 0 generated.
        energy.Set(business.Rooms.GetItem(PowerRoom)!);
        water.Set(business.Rooms.GetItem(WaterRoom)!);

        Assert.Equal(0, energy.Value);
        Assert.True(energy.IsCorrect);
        Assert.Equal(0, water.Value);
        Assert.True(water.IsCorrect);
    }

    [Fact]
    public void Cost_conditions_cannot_be_switched()
    {
        Assert.Throws<NotImplementedException>(() => new UtilityServiceCostsCondition(new Business().Energy).SetActive(true));
    }

    [Fact]
    public void Conditions_over_the_running_business_cannot_be_built_before_it()
    {
        // The parameterless constructors depend on the registered business. Emptying the registry
        // first keeps a business registered by an earlier test from hiding the exception.
        SingletonRegistry.ResetAll();
        Func<object>[] builds =
        [
            () => new ImprovedEnergyCostsCondition(),
            () => new ImprovedWaterCostsCondition(),
            () => new RoomOpenEnergyCostsCondition(),
            () => new RoomOpenWaterCostsCondition(),
        ];

        foreach (var build in builds)
            Assert.Equal("The business must be built before its conditions.", Assert.Throws<InvalidOperationException>(build).Message);
    }
}
