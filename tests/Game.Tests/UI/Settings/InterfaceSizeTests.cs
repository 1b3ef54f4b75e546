using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Kit;
using Game.UI.Settings;
using Microsoft.Extensions.Time.Testing;
using Tolv.Settings;
using Tolv.UI.Windows;

namespace Game.Tests.UI.Settings;

/// <summary>The real game: the interface size chosen in the settings rescales every canvas, keeps everything on screen and survives a restart.</summary>
public sealed class InterfaceSizeTests() : RestartedGame("interface-size-")
{
    /// <summary>The buttons down the sides (each with its caption), the gear and the top bar's pills.</summary>
    private static List<RectTransform> SideButtons()
    {
        var parts = GameObject.FindAll<Button>()
            .Where(button => UiId.Find(button, SideColumn.CaptionId) is not null)
            .SelectMany(button => new[] { (RectTransform)button.Transform, UiId.Find(button, SideColumn.CaptionId)!.RectTransform! })
            .ToList();
        parts.Add((RectTransform)Parts.Get<SettingsWindows>().GearButton.Transform);
        var pills = Parts.Get<GameSceneObjects>().MoneyLabel.Transform.Parent!.Parent!;
        for (var i = 0; i < pills.ChildCount; i++) parts.Add((RectTransform)pills.GetChild(i));
        return parts;
    }

    private static void AssertOnScreen(RectTransform rect, string what)
    {
        var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
        var r = rect.GetWorldRect();
        const float slack = 0.5f;
        Assert.True(
            r.XMin >= screen.XMin - slack && r.YMin >= screen.YMin - slack && r.XMax <= screen.XMax + slack && r.YMax <= screen.YMax + slack,
            $"{what} at {InterfaceSizeSetting.Current} % on {screen.Width}x{screen.Height} reaches off screen: {r}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void At_every_size_every_window_panel_and_every_side_button_lies_on_screen(int width, int height)
    {
        Backend.Resize(width, height);
        // Every closed window that fits its panel to the screen (the top bar fits itself too, but is always open).
        var frames = GameObject.FindAll<ShrinkToFit>(includeInactive: true).Where(fit => !fit.GameObject.ActiveInHierarchy).ToArray();
        var windows = frames.Select(frame => frame.GameObject.GetComponent<Window>()!).ToArray();
        Assert.All(windows, Assert.NotNull);
        Assert.True(frames.Length >= 8, $"only {frames.Length} windows fit themselves to the screen");
        var setting = InterfaceSizeSetting.Load();
        var sideButtons = SideButtons();
        Assert.True(sideButtons.Count >= 15);
        foreach (var percent in InterfaceSizeSetting.Steps)
        {
            setting.Percent = percent;
            Host.StepFrames(2);
            foreach (var part in sideButtons)
                AssertOnScreen(part, part.GameObject.Name);

            foreach (var window in windows) window.Open();
            Host.StepSeconds(0.5, 1 / 30f);
            foreach (var frame in frames)
                AssertOnScreen(frame.Content, frame.GameObject.Name);
            foreach (var window in windows) window.Close();
            Host.StepSeconds(0.5, 1 / 30f);
        }
        Assert.Equal(0, Host.ErrorCount);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void At_every_size_the_tutorials_talking_panel_lies_on_screen(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("interface-size-tutorial-").FullName;
        try
        {
            using var host = GameBoot.Start(Clock, folder, 5);
            ((HeadlessBackend)host.Backend).Resize(width, height);
            host.StepSeconds(1.5, 1 / 30f);
            var panel = (RectTransform)Parts.Get<TutorialObjects>().Text.Transform.Parent!;
            Assert.True(panel.GameObject.ActiveInHierarchy, "the tutorial does not talk at the start of a new game");
            foreach (var percent in InterfaceSizeSetting.Steps)
            {
                InterfaceSizeSetting.Load().Percent = percent;
                host.StepFrames(2);
                AssertOnScreen(panel, "The tutorial's panel");
            }
            Assert.Equal(0, host.ErrorCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Taps_on_the_size_buttons_rescale_every_canvas_at_once_stop_at_the_ends_and_the_size_survives_a_restart()
    {
        var windows = Parts.Get<SettingsWindows>();
        Tap(windows.GearButton);
        var value = windows.SizeButtons.GameObject.GetComponentsInChildren<Label>().Single(label => label.GameObject.Name == "Value");
        Assert.Equal("100%", value.Text);

        Tap(windows.SizeButtons.Larger);
        Tap(windows.SizeButtons.Larger);
        Assert.Equal(("125%", 125), (value.Text, InterfaceSizeSetting.Current));
        // Every canvas but those kept at the reference size on purpose (the loading screen, an ad).
        var scalers = GameObject.FindAll<CanvasScaler>(includeInactive: true).Where(scaler => scaler.GetComponent<InterfaceScale>() is not null).ToArray();
        Assert.True(scalers.Length >= 8);
        Assert.All(scalers, scaler => Assert.Equal(1920 / 1.25f, scaler.ReferenceResolution.Y, 2));
        Assert.All(scalers, scaler => Assert.Equal(1080 / 1.25f, scaler.ReferenceResolution.X, 2));

        Tap(windows.SizeButtons.Larger);
        Assert.False(windows.SizeButtons.Larger.Interactable);
        Tap(windows.SizeButtons.Larger);
        Assert.Equal(150, InterfaceSizeSetting.Current);
        for (var i = 0; i < 6; i++) Tap(windows.SizeButtons.Smaller);
        Assert.Equal(("75%", false, true), (value.Text, windows.SizeButtons.Smaller.Interactable, windows.SizeButtons.Larger.Interactable));
        Tap(windows.SizeButtons.Larger);
        Assert.Equal(0, Host.ErrorCount);

        Restart();
        Assert.Equal(90, InterfaceSizeSetting.Current);
        Assert.All(GameObject.FindAll<CanvasScaler>(includeInactive: true).Where(scaler => scaler.GetComponent<InterfaceScale>() is not null),
            scaler => Assert.Equal(1920 / 0.9f, scaler.ReferenceResolution.Y, 2));
    }
}
