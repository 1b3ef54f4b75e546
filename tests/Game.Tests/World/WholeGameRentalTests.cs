using Game.Tests.Support;

namespace Game.Tests.World;

/// <summary>The rental office of the real game scene: its desks, its waiting room and the free places it counts on.</summary>
public sealed class WholeGameRentalTests
{
    private static bool PlayUntil(StreetGame game, Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds && !done(); t += 0.1)
            game.Host.Step(0.1f);
        return done();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Renters_who_filled_the_waiting_room_before_any_desk_opened_are_served_once_a_desk_opens(bool fullyFurnished)
    {
        using var game = new StreetGame();
        var wait = game.Open("room.rental_wait.name", withItems: fullyFurnished);
        if (!fullyFurnished)
            game.Buy(wait.State!.Content.GetItem(1)!);
        Assert.True(wait.Content.GetFreePlaceCount() > 0);
        Assert.True(PlayUntil(game, () => wait.Content.GetFreePlaceCount() == 0, 600), "The waiting room never filled up.");
        var office = StreetGame.Info.World.Business.RentalCarOffice;
        var served = office.ServicedVisitorsCounter.Value;

        game.Open("room.rental_desk_1.name");
        PlayUntil(game, () => office.ServicedVisitorsCounter.Value > served + 2, 300);

        Assert.True(office.ServicedVisitorsCounter.Value > served + 2, $"{office.ServicedVisitorsCounter.Value - served} renters were served in five minutes after the desk opened.");
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Theory]
    // A closed cafe counts nothing; a closed shop or content room counts what its bought content holds.
    [InlineData("room.cafe.name", false)]
    [InlineData("room.shop.name", true)]
    [InlineData("room.rental_wait.name", true)]
    public void A_closed_room_counts_its_free_places_by_its_own_kind(string name, bool counts)
    {
        using var game = new StreetGame();
        var room = game.Room(name);
        game.Buy(room.State!.GetImprovedStates().Skip(1).ToArray());
        game.Host.StepSeconds(0.5, 1 / 30f);

        Assert.False(room.IsOpen);
        Assert.True(room.Content.GetFreePlaceCount() > 0 || room.ServiceGroup?.GetFreePlacesCount() > 0);
        Assert.Equal(counts ? room.Content.GetFreePlaceCount() - room.Entrance.VisitorCount : 0, room.GetFreePlaceCount());
    }
}
