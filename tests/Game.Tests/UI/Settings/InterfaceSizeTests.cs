/*
 * Measures the rectangles of buttons, labels and window panels in a running game, at several
 * window sizes and at each step of the interface size. AtEveryInterfaceSize is the shared loop: it
 * resizes, sets the percentage, lets frames pass, optionally opens the windows and then runs the
 * caller's check. Components are collected once beforehand, but their rectangles are read inside
 * the check because each step moves them. Host, Backend, Clock, Tap and Restart come from the base
 * class, and the last test uses them to tap the size buttons and start the game again.
 */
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
        // Having a caption is what marks a side button; each one yields two rectangles, its own
        // and its caption's, so a caption that sticks out is caught as well.
        var parts = GameObject.FindAll<Button>()
            .Where(button => UiId.Find(button, SideColumn.CaptionId) is not null)
            .SelectMany(button => new[] { (RectTransform)button.Transform, UiId.Find(button, SideColumn.CaptionId)!.RectTransform! })
            .ToList();
        parts.Add((RectTransform)Parts.Get<SettingsWindows>().GearButton.Transform);
        // The money label sits inside its pill and the pill inside the row, so two steps up give
        // the row whose children are all the pills.
        var pills = Parts.Get<GameSceneObjects>().MoneyLabel.Transform.Parent!.Parent!;
        for (var i = 0; i < pills.ChildCount; i++) parts.Add((RectTransform)pills.GetChild(i));
        return parts;
    }

    /// <summary>The window sizes the game allows: the smallest, phone-like tall ones, a landscape laptop and a full-HD desktop.</summary>
    public static TheoryData<int, int> WindowSizes => new() { { 360, 640 }, { 540, 960 }, { 540, 1200 }, { 1280, 720 }, { 1920, 1080 } };

    /// <summary>
    /// Tolerance in pixels for rounding in the layout: an edge at -0.4 still counts as on screen,
    /// one at -0.6 does not.
    /// </summary>
    private const float Slack = 0.5f;

    private static bool Within(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - Slack && inner.YMin >= outer.YMin - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static string Where(Rect screen) => $"at {InterfaceSizeSetting.Current} % on {screen.Width}x{screen.Height}";

    private static void AssertOnScreen(RectTransform rect, string what)
    {
        // Built anew on each call, since the tests resize the window between checks.
        var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
        var r = rect.GetWorldRect();
        Assert.True(Within(r, screen), $"{what} {Where(screen)} reaches off screen: {r}");
    }

    /// <summary>Every closed window that fits its panel to the screen (the top bar fits itself too, but is always open).</summary>
    private static ShrinkToFit[] Frames()
    {
        // Call this while the windows are closed: the filter drops whatever is active, so an open
        // window would be missing from the result. Inactive objects have to be included for closed
        // windows to be found at all.
        var frames = GameObject.FindAll<ShrinkToFit>(includeInactive: true).Where(fit => !fit.GameObject.ActiveInHierarchy).ToArray();
        Assert.All(frames, frame => Assert.NotNull(frame.GameObject.GetComponent<Window>()));
        // The loops over this array would pass without checking anything if the search came back
        // empty, so a minimum is demanded.
        Assert.True(frames.Length >= 8, $"only {frames.Length} windows fit themselves to the screen");
        return frames;
    }

    /// <summary>A window's panel: what its frame fits to the screen, or the panel inside the place a panel off the middle stands in.</summary>
    private static RectTransform PanelOf(ShrinkToFit frame) =>
        frame.Content.GameObject.Name == "Panel" ? frame.Content : (RectTransform)frame.Content.Find("Panel")!;

    /// <summary>Runs the check at the window size and at every interface size, with every window open when asked.</summary>
    private void AtEveryInterfaceSize(int width, int height, bool windowsOpen, Action check)
    {
        Backend.Resize(width, height);
        // Taken before the loop opens anything, because Frames only returns closed windows.
        var windows = Frames().Select(frame => frame.GameObject.GetComponent<Window>()!).ToArray();
        var setting = InterfaceSizeSetting.Load();
        foreach (var percent in InterfaceSizeSetting.Steps)
        {
            setting.Percent = percent;
            // The new percentage reaches the layout as frames run, so rectangles are measured only
            // after two of them.
            Host.StepFrames(2);
            if (windowsOpen)
            {
                // The windows are all open together and cover one another, which does no harm
                // because the checks read rectangles and do not tap. Half a second lets the
                // opening finish before anything is measured.
                foreach (var window in windows) window.Open();
                Host.StepSeconds(0.5, 1 / 30f);
            }
            check();
            if (windowsOpen)
            {
                // Closing after each step makes every window open afresh at the next size.
                // Resizing windows that stay open is covered by a test of its own.
                foreach (var window in windows) window.Close();
                Host.StepSeconds(0.5, 1 / 30f);
            }
        }
        Assert.Equal(0, Host.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void At_every_size_every_window_panel_lies_on_screen(int width, int height)
    {
        var frames = Frames();
        AtEveryInterfaceSize(width, height, windowsOpen: true, () =>
        {
            foreach (var frame in frames)
                AssertOnScreen(frame.Content, frame.GameObject.Name);
        });
    }

    [Fact]
    public void Open_windows_follow_the_game_window_as_it_is_resized_through_every_size()
    {
        var frames = Frames();
        // Opened where everything fits at its own size, then made as large as it goes.
        var setting = InterfaceSizeSetting.Load();
        // The order matters: the windows open at 75 % on the largest screen and only then go to
        // 150 %, so they have to fit themselves again while open rather than just on opening.
        setting.Percent = 75;
        Backend.Resize(1920, 1080);
        foreach (var frame in frames) frame.GameObject.GetComponent<Window>()!.Open();
        Host.StepSeconds(0.5, 1 / 30f);
        setting.Percent = 150;
        // Between tall and wide, so that what fitted one shape does not happen to fit the next.
        foreach (var (width, height) in new[] { (1920, 1080), (540, 1200), (1280, 720), (360, 640), (1920, 1080), (540, 960) })
        {
            Backend.Resize(width, height);
            Host.StepFrames(2);
            foreach (var frame in frames)
                AssertOnScreen(frame.Content, frame.GameObject.Name);
        }
        Assert.Equal(0, Host.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void At_every_size_every_side_button_lies_on_screen(int width, int height)
    {
        var sideButtons = SideButtons();
        // Guards against a search that finds too little, which would leave the loop below with
        // next to nothing to check.
        Assert.True(sideButtons.Count >= 15);
        AtEveryInterfaceSize(width, height, windowsOpen: false, () =>
        {
            foreach (var part in sideButtons)
                AssertOnScreen(part, part.GameObject.Name);
        });
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void At_every_size_no_two_side_buttons_overlap(int width, int height)
    {
        var sideButtons = SideButtons();
        AtEveryInterfaceSize(width, height, windowsOpen: false, () =>
        {
            // Judged again at each size; a part that is not active is not drawn and cannot collide
            // with anything.
            var shown = sideButtons.Where(part => part.GameObject.ActiveInHierarchy).ToArray();
            var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
            // Starting j after i compares each pair once and never a part with itself.
            for (var i = 0; i < shown.Length; i++)
            for (var j = i + 1; j < shown.Length; j++)
            {
                // A caption belongs to its button and hangs from it.
                if (shown[i].Transform.Parent == shown[j].Transform || shown[j].Transform.Parent == shown[i].Transform) continue;
                var a = shown[i].GetWorldRect();
                var b = shown[j].GetWorldRect();
                // The shared width and the shared height must both exceed the slack. Parts
                // spanning 0 to 100 and 90 to 190 across share 10, but if one ends at 50 where the
                // other begins, the shared height is 0 and they merely touch.
                var overlap = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Slack;
                Assert.False(overlap, $"{Name(shown[i])} {a} and {Name(shown[j])} {b} overlap {Where(screen)}");
            }
        });
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void At_every_size_every_label_of_an_open_window_lies_within_its_panel(int width, int height)
    {
        var frames = Frames();
        AtEveryInterfaceSize(width, height, windowsOpen: true, () =>
        {
            var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
            foreach (var frame in frames)
            {
                // The inner panel is used rather than the frame's content, which for a panel off
                // the middle is only the place it stands in and would let a spilling label pass.
                var panel = PanelOf(frame);
                var bounds = panel.GetWorldRect();
                // A list that scrolls clips its rows to its viewport; the viewport is checked, not the rows.
                var labels = panel.GameObject.GetComponentsInChildren<Label>()
                    .Where(label => label.GameObject.ActiveInHierarchy && label.GameObject.GetComponentInParent<RectMask>() is null);
                foreach (var label in labels)
                {
                    var r = ((RectTransform)label.Transform).GetWorldRect();
                    Assert.True(Within(r, bounds), $"{Name((RectTransform)label.Transform)} of {frame.GameObject.Name} {Where(screen)} spills outside its panel {bounds}: {r}");
                }
            }
        });
    }

    /// <summary>
    /// The parent's name is added because an object's own name, such as "Value", would not tell
    /// which one failed.
    /// </summary>
    private static string Name(RectTransform rect) =>
        rect.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{rect.GameObject.Name}" : rect.GameObject.Name;

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void At_every_size_the_tutorials_talking_panel_lies_on_screen(int width, int height)
    {
        // A second game in an empty folder of its own starts as a new player's, so the tutorial is
        // talking when the panel is measured.
        var folder = Directory.CreateTempSubdirectory("interface-size-tutorial-").FullName;
        try
        {
            // Declared inside the try block, the host is disposed before the finally block deletes
            // its folder.
            using var host = GameBoot.Start(Clock, folder, 5);
            ((HeadlessBackend)host.Backend).Resize(width, height);
            host.StepSeconds(1.5, 1 / 30f);
            var panel = (RectTransform)Parts.Get<TutorialObjects>().Text.Transform.Parent!;
            // Checked first because a hidden panel could lie on screen and pass while nothing was
            // shown.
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
        // The label is looked up once and read again after each change, so it has to be updated in
        // place.
        var value = windows.SizeButtons.GameObject.GetComponentsInChildren<Label>().Single(label => label.GameObject.Name == "Value");
        Assert.Equal("100%", value.Text);

        Tap(windows.SizeButtons.Larger);
        Tap(windows.SizeButtons.Larger);
        Assert.Equal(("125%", 125), (value.Text, InterfaceSizeSetting.Current));
        // Every canvas but those kept at the reference size on purpose (the loading screen, an ad).
        var scalers = GameObject.FindAll<CanvasScaler>(includeInactive: true).Where(scaler => scaler.GetComponent<InterfaceScale>() is not null).ToArray();
        Assert.True(scalers.Length >= 8);
        // A canvas grows by shrinking its reference resolution: at 125 % the 1080 by 1920
        // reference becomes 864 by 1536, so the same element covers more of the screen.
        Assert.All(scalers, scaler => Assert.Equal(1920 / 1.25f, scaler.ReferenceResolution.Y, 2));
        Assert.All(scalers, scaler => Assert.Equal(1080 / 1.25f, scaler.ReferenceResolution.X, 2));

        Tap(windows.SizeButtons.Larger);
        Assert.False(windows.SizeButtons.Larger.Interactable);
        // Tapping the disabled button must leave the size at 150, the top step.
        Tap(windows.SizeButtons.Larger);
        Assert.Equal(150, InterfaceSizeSetting.Current);
        // Six taps carry the size from 150 down to 75, the lowest step, where only the larger
        // button can still be used.
        for (var i = 0; i < 6; i++) Tap(windows.SizeButtons.Smaller);
        Assert.Equal(("75%", false, true), (value.Text, windows.SizeButtons.Smaller.Interactable, windows.SizeButtons.Larger.Interactable));
        // Leaves the size at 90, which differs from the initial 100, so finding 90 after the
        // restart proves that it was stored.
        Tap(windows.SizeButtons.Larger);
        Assert.Equal(0, Host.ErrorCount);

        Restart();
        Assert.Equal(90, InterfaceSizeSetting.Current);
        // The canvases are searched for again because the restarted game has its own; at 90 % the
        // reference height grows to about 2133.33.
        Assert.All(GameObject.FindAll<CanvasScaler>(includeInactive: true).Where(scaler => scaler.GetComponent<InterfaceScale>() is not null),
            scaler => Assert.Equal(1920 / 0.9f, scaler.ReferenceResolution.Y, 2));
    }
}
