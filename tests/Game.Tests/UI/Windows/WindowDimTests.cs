/*
 * Opens each window of the running game scene and raycasts at the centre of every button that was
 * reachable beforehand, expecting the hit to land inside the window. The theory passes a name,
 * Open turns it into an opened window, and Buttons gathers the targets on the main canvas. The
 * targets must be collected before the window opens, because Buttons drops whatever a raycast
 * cannot reach.
 */
using Game.UI.Windows.WelcomeBack;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Settings;
using Game.UI.Windows;
using Game.UI.Windows.Missions;
using Microsoft.Extensions.Time.Testing;
using Tolv.UI.Windows;
using Game.Tests.Support;

namespace Game.Tests.UI.Windows;

/// <summary>The real game scene, headless: an open window's dim lies over every button of the interface beneath it.</summary>
public sealed class WindowDimTests() : StreetPastTutorial("dim-", 5, 1)
{
    public static TheoryData<string> Windows => new()
    {
        "money bonus", "income bonus", "welcome back", "store", "manager offer", "missions", "settings", "fleet", "car shop", "rating",
    };

    private static Window Open(string name)
    {
        switch (name)
        {
            case "money bonus": return Opened(Parts.Get<BonusScreens>().MoneyBonusWindow);
            case "income bonus": return Opened(Parts.Get<BonusScreens>().TemporaryBonusWindow);
            case "welcome back":
                Parts.Get<OfflineEarningsWindow>().Open(10, new OfflineReward { Money = 100 });
                return Parts.Get<OfflineEarningsWindow>();
            case "store": return Opened(Parts.Get<StoreScreens>().StoreWindow);
            case "manager offer": return Opened(Parts.Get<StoreScreens>().ManagerOfferWindow);
            case "missions": return Opened(Parts.Get<MissionsLayout>().Window);
            case "settings": return Opened(Parts.Get<SettingsWindows>().SettingsWindow);
            case "fleet": return Opened(Parts.Get<FleetWindowsLayout>().FleetWindow);
            case "car shop": return Opened(Parts.Get<FleetWindowsLayout>().CarShopWindow);
            // Of the listed names only "rating" lands here. A new name needs its own case above,
            // or it would test this window again.
            default: return Opened(Parts.Get<FleetWindowsLayout>().RateGameWindow);
        }
    }

    private static Window Opened(Window window)
    {
        window.Open();
        return window;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_button_of_the_interface_below_an_open_window_can_be_reached(string name)
    {
        // ToList runs the lazy iterator now. Enumerated again after Open, it would filter out the
        // covered buttons and leave the loop nothing to check.
        var below = Buttons().ToList();
        Assert.NotEmpty(below);

        var window = Open(name);
        // One second of frames lets the window finish opening before its state and the hits are
        // checked.
        Host.StepSeconds(1, 1 / 30f);
        Assert.Equal(StateWindow.Open, window.State);

        foreach (var button in below)
        {
            var centre = ((RectTransform)button.Transform).GetWorldRect().Center;
            var hit = CanvasSystem.Raycast(centre);
            Assert.True(hit is not null && IsUnder(hit.Transform, window.Transform), $"{name}: {button.Name} is reachable through the dim ({hit?.Name ?? "nothing"} is hit)");
        }
    }

    // The side buttons and the top bar's: every button reachable on the game's main canvas before a window opens.
    private static IEnumerable<Button> Buttons()
    {
        var main = UiId.Find<Canvas>("canvas.street")!;
        foreach (var button in GameObject.FindAll<Button>())
        {
            if (!IsUnder(button.Transform, main.Transform) || !button.IsActiveAndEnabled)
                continue;
            var rect = ((RectTransform)button.Transform).GetWorldRect();
            // The ray may hit a child of the button, so any hit at or below it counts. No hit
            // gives null, which IsUnder answers with false.
            if (rect.Width < 1 || !IsUnder(CanvasSystem.Raycast(rect.Center)?.Transform, button.Transform))
                continue;
            yield return button;
        }
    }

    /// <summary>
    /// Walks up the parents from child. The root counts as under itself.
    /// </summary>
    private static bool IsUnder(Transform? child, Transform root)
    {
        for (var t = child; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, root))
                return true;
        }
        return false;
    }
}
