/*
 * Follows windows through Opening, Open, Closing and Close, together with the list of open windows
 * that WindowActivity keeps. Make builds an inactive window with an instant animation and logs its
 * events, so a test can compare the whole sequence at once. The fade tests build their own objects
 * and use Play to run frames at 60 a second. Host, WindowActivity and windows are created in that
 * order.
 */
using Engine;
using Engine.UI;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Tolv.UI.Windows.Block;

namespace Tolv.Tests.UI;

/// <summary>The window life cycle, the open-window list and the animations' timing.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly WindowActivity _activity;
    private readonly List<string> _log = new();

    /// <summary>
    /// Field initializers run before this body, so the host in _ui exists when the object is
    /// created.
    /// </summary>
    public WindowTests() => _activity = new GameObject("Windows").AddComponent<WindowActivity>();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The object stays inactive, as a closed window is, until Open. The opening and opened entries
    /// also note whether the list holds the window at that moment, which a check after Open could
    /// not tell.
    /// </summary>
    private T Make<T>(T window) where T : Window
    {
        var go = new GameObject(typeof(T).Name, active: false);
        go.AddComponent<InstantWindowAnimation>();
        var added = go.AddComponent(window);
        added.Opening += w => _log.Add($"opening {_activity.Windows.Contains(w)}");
        added.Opened += w => _log.Add($"opened {_activity.Windows.Contains(w)}");
        added.Closing += _ => _log.Add("closing");
        added.Closed += _ => _log.Add("closed");
        return added;
    }

    [Fact]
    public void An_instant_window_is_open_before_it_joins_the_list_and_leaves_it_when_it_starts_closing()
    {
        var window = Make(new Window());

        window.Open();
        Assert.Equal(["opening False", "opened False"], _log);
        Assert.Equal(StateWindow.Open, window.State);
        Assert.True(window.GameObject.ActiveSelf);
        // Both log entries say False, yet the window is listed once Open returns: it joins after
        // Opened has been raised.
        Assert.Equal([window], _activity.Windows);

        window.Close();
        Assert.Equal(["opening False", "opened False", "closing", "closed"], _log);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Empty(_activity.Windows);
    }

    [Fact]
    public void A_locked_window_ignores_close()
    {
        var window = Make(new Window());
        window.Open();
        // Drops the opening entries, so an empty log means that Close raised nothing.
        _log.Clear();
        window.IsLocked = true;

        window.Close();

        Assert.Empty(_log);
        Assert.Equal(StateWindow.Open, window.State);
        Assert.Equal([window], _activity.Windows);
    }

    [Fact]
    public void A_locked_window_hides_its_close_button_but_keeps_its_other_ways_out_shown()
    {
        var cross = new GameObject("Close");
        // Both buttons go into CloseButtons; the CloseWindowButton component on this one is what
        // sets it apart for hiding while the window is locked.
        cross.AddComponent<CloseWindowButton>();
        var crossButton = cross.AddComponent<Button>();
        var collect = new GameObject("Collect").AddComponent<Button>();
        var window = Make(new Window { CloseButtons = [crossButton, collect] });
        window.Open();

        // Takes effect at once on an open window, with no frame in between.
        window.IsLocked = true;
        Assert.False(cross.ActiveSelf);
        Assert.True(collect.GameObject.ActiveSelf);

        window.IsLocked = false;
        Assert.True(cross.ActiveSelf);
        window.Close();
        Assert.Equal(StateWindow.Close, window.State);
    }

    [Fact]
    public void A_window_opened_twice_leaves_the_list_whole_at_its_first_closing()
    {
        var window = Make(new Window());
        var other = Make(new Window());
        window.Open();
        other.Open();
        // Opening an open window adds a second entry. A single Close has to remove both, or a
        // closed window would stay listed.
        window.Open();
        Assert.Equal([window, other, window], _activity.Windows);

        window.Close();

        Assert.Equal([other], _activity.Windows);
        _activity.CloseLastWindow();
        Assert.Empty(_activity.Windows);
        Assert.Equal(StateWindow.Close, other.State);
    }

    [Fact]
    public void A_block_window_closed_by_the_player_does_not_close_again_when_its_wait_would_have_ended()
    {
        var window = Make(new BlockWindow());
        window.Open();
        // Closes at 2 of the 5 seconds; the 4 more seconds below run past the moment the wait
        // would have ended.
        _ui.Play(2);
        window.Close();
        _log.Clear();

        _ui.Play(4);

        Assert.Empty(_log);
        Assert.Equal(StateWindow.Close, window.State);
    }

    [Fact]
    public void A_block_window_left_open_closes_itself_after_five_seconds()
    {
        var window = Make(new BlockWindow());
        window.Open();

        // Checks on both sides of the limit: still open at 4.9 seconds, closed by 4.9 + 0.2 = 5.1.
        _ui.Play(4.9);
        Assert.Equal(StateWindow.Open, window.State);
        _ui.Play(0.2);

        Assert.Equal(StateWindow.Close, window.State);
    }

    [Fact]
    public void A_fading_window_is_opening_until_its_fade_ends_and_goes_inactive_when_it_has_closed()
    {
        var go = new GameObject("Fading", active: false, rect: true);
        var group = go.AddComponent<CanvasGroup>();
        var block = new GameObject("Block", go.Transform);
        go.AddComponent(new EmergenceWindowAnimation { CanvasGroup = group, BlockPanel = block });
        var window = go.AddComponent(new Window());

        window.Open();
        Assert.Equal(StateWindow.Opening, window.State);
        Assert.True(go.ActiveSelf);
        // The block panel is active while the fade runs and goes off once the window is open.
        Assert.True(block.ActiveSelf);
        _ui.Play(0.3);
        Assert.Equal(StateWindow.Open, window.State);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.False(block.ActiveSelf);

        window.Close();
        Assert.Equal(StateWindow.Closing, window.State);
        // The object stays active through the closing fade, which could not be seen otherwise, and
        // goes inactive when the state reaches Close.
        Assert.True(go.ActiveSelf);
        _ui.Play(0.3);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Open_buttons_open_their_windows_and_close_buttons_close_theirs()
    {
        var openButton = new GameObject("Open", rect: true).AddComponent<Button>();
        var closeButton = new GameObject("Close", rect: true).AddComponent<Button>();
        var window = Make(new Window { CloseButtons = [closeButton] });
        new GameObject("Opener").AddComponent(new WindowOpener { Windows = [new WindowData(window, openButton)] });
        // A frame runs before the first press, by which time the opener has hooked up its button.
        _ui.Host.Step(0f);

        openButton.Press();
        Assert.Equal(StateWindow.Open, window.State);
        closeButton.Press();
        Assert.Equal(StateWindow.Close, window.State);
        // One entry per event shows that each press opened or closed the window once.
        Assert.Equal(["opening False", "opened False", "closing", "closed"], _log);
    }

    [Theory]
    [InlineData("emergence")]
    [InlineData("centered")]
    public void A_window_opened_again_while_closing_stays_open(string kind)
    {
        var go = new GameObject("Fading", active: false, rect: true);
        var group = go.AddComponent<CanvasGroup>();
        var panel = new GameObject("Panel", go.Transform, rect: true).Transform;
        if (kind == "emergence")
            go.AddComponent(new EmergenceWindowAnimation { CanvasGroup = group });
        else
            go.AddComponent(new CenteredWindowAnimation { CanvasGroup = group, MainPanel = panel });
        var window = go.AddComponent(new Window());
        window.Open();
        // Long enough for either animation to finish opening, so the close below starts from a
        // fully open window.
        _ui.Play(0.5);

        window.Close();
        _ui.Play(0.1);
        // Reopens 0.1 seconds into the closing. If the interrupted closing still ran to its end
        // during the next 0.6 seconds, it would deactivate the object and leave the window closed.
        window.Open();
        _ui.Play(0.6);

        Assert.Equal(StateWindow.Open, window.State);
        Assert.True(go.ActiveSelf);
        Assert.Equal(1f, group.Alpha, 3);
    }
}
