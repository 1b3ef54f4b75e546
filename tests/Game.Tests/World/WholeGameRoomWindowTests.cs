using Engine.UI;
using Game.Tests.Support;
using Game.UI.Kit;
using Game.UI.Windows.Room;
using Tolv.ScientificNotation;
using Tolv.UI.Windows;

namespace Game.Tests.World;

/// <summary>The room window of the real game scene: the figures it shows for the room it is opened on.</summary>
public sealed class WholeGameRoomWindowTests
{
    [Theory]
    // A room with counters shows how many they serve; every room shows what its content makes, of its first item's kind.
    [InlineData("room.cafe.name", true)]
    [InlineData("room.shop.name", true)]
    [InlineData("room.gallery.name", false)]
    [InlineData("room.power.name", false)]
    public void A_room_window_shows_the_service_flow_of_a_room_with_counters_and_what_its_content_makes(string name, bool hasCounters)
    {
        using var game = new StreetGame();
        var room = game.Open(name);
        var site = game.Objects.RoomSites.Single(s => s.Room == room);
        var window = game.Objects.Windows!.RoomWindow;
        site.Selectable!.OpenRoomWindow();
        game.Host.StepSeconds(0.6, 1 / 30f);
        Assert.Equal(StateWindow.Open, window.State);
        var flowChip = UiId.Find(window, "figure.flow")!;
        var profitChip = UiId.Find(window, "figure.profit")!;

        var state = room.State!;
        Assert.Equal(hasCounters, flowChip.ActiveInHierarchy);
        if (hasCounters)
            Assert.Contains(state.Service.Flow.Value.ToScnString(3), Text(window, "figure.flow.text"));
        Assert.True(profitChip.ActiveInHierarchy, $"The {name} shows nothing of what its content makes.");
        Assert.Contains(state.Content.Profit.Value.ToScnString(2), Text(window, "figure.profit.text"));

        // The figure follows the room: an item raised with the window open shows at once.
        var before = state.Content.Profit.Value;
        var item = state.Content.First();
        item.Upgrade.Upgrade();
        game.Host.StepSeconds(item.Upgrade.UpgradeTimer.LeftTime + 1, 1 / 30f);
        Assert.True(state.Content.Profit.Value > before);
        Assert.Contains(state.Content.Profit.Value.ToScnString(2), Text(window, "figure.profit.text"));
        Assert.Equal(0, game.Host.ErrorCount);
    }

    private static string Text(Engine.Component window, string id) => UiId.Find(window, id)!.GetComponent<Label>()!.Text;
}
