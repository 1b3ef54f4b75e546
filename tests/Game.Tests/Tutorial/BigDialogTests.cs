/*
 * Checks the tutorial's dialog on a hand-built canvas inside a TestWorld, without the game scenes.
 * The constructor wires label, button, typing and sliding together and counts the Ended event in
 * _ended. Tests then call Show with a list of text keys, move time by frames of known length and
 * press the button through Tap. Because the frame length is fixed, they can compare the exact
 * letters typed and the panel's exact position.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Game.Tutorial.Dialog;
using Tolv.Localization;

namespace Game.Tests.Tutorial;

/// <summary>The tutorial's talking panel on a small canvas: typing, turning pages and sliding in and out.</summary>
public sealed class BigDialogTests : IDisposable
{
    private sealed class Texts : ILocalization
    {
        /// <summary>
        /// Empty accessors accept a subscriber and drop it; the language stays the same in these
        /// tests.
        /// </summary>
        public event Action<ILocalization>? LanguageChanged { add { } remove { } }

        /// <summary>
        /// A key outside the three, null included, comes back unchanged.
        /// </summary>
        public string? GetValue(string? key) => key switch
        {
            "one" => "Hello",
            "two" => "Bye now",
            "bold" => "A <b>big</b> car",
            _ => key,
        };
    }

    private readonly TestWorld _world = new();
    private readonly Label _label;
    private readonly RectTransform _panel;
    private readonly TextDialog _text;
    private readonly BigDialogAnimation _animation;
    private readonly BigDialog _dialog;
    private readonly Button _next;
    /// <summary>
    /// Adds up over a whole test, so the second dialog of a test brings it to 2.
    /// </summary>
    private int _ended;

    public BigDialogTests()
    {
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var holder = new GameObject("Dialog", canvas.Transform, rect: true);
        _panel = new GameObject("Panel", holder.Transform, rect: true).RectTransform!;
        // The resting place the panel must return to after sliding in.
        _panel.AnchoredPosition = new Vector2(0, 40);
        var group = _panel.GameObject.AddComponent<CanvasGroup>();
        _label = _panel.GameObject.AddComponent(new Label { RichText = true });
        _next = _panel.GameObject.AddComponent(new Button());
        _text = holder.AddComponent(new TextDialog { TextDisplay = _label, Localization = new Texts() });
        _animation = holder.AddComponent(new BigDialogAnimation { DialogPanel = _panel, CanvasGroup = group });
        // The type passed to Show wins over this one: the first test shows an AlwaysOpen dialog
        // and the panel stays up after its end.
        _dialog = holder.AddComponent(new BigDialog { TextDialog = _text, Animation = _animation, NextButton = _next, Type = DialogType.CloseOnEnded });
        // Hidden before the first frame, so that it takes a Show to bring the panel up.
        _panel.GameObject.SetActive(false);
        _world.Host.Step(1 / 60f);
        _text.Init();
        _animation.Init();
        _dialog.Ended += () => _ended++;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The expected letters and frame counts below rest on this frame length.
    /// </summary>
    private void Frame() => _world.Host.Step(1 / 60f);

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    private void Tap()
    {
        _next.Press();
        Frame();
    }

    [Fact]
    public void Pages_type_by_the_clock_wait_for_a_tap_and_a_tap_while_typing_shows_the_page_whole()
    {
        _dialog.Show(new BigDialogData(DialogType.AlwaysOpen, ["one", "two"]));

        // The rest of the page is in the label already, but transparent, so the words never move.
        Assert.Equal("H<alpha=#00>ello", _label.Text);
        // Ninety characters a second: one and a half a frame at 60 frames a second.
        Frame();
        Assert.Equal("He<alpha=#00>llo", _label.Text);
        Frame();
        // The first letter shows at once and each frame adds 1.5, rounded down: 2.5 gives 2, 4
        // gives 4, and 5.5 gives all 5.
        Assert.Equal("Hell<alpha=#00>o", _label.Text);
        Frame();
        Assert.Equal("Hello", _label.Text);
        // Half a second more must neither turn the finished page nor end the dialog.
        Frames(30);
        Assert.Equal("Hello", _label.Text);
        Assert.Equal(0, _ended);

        // One tap turns a page that is shown whole.
        Tap();
        Assert.Equal("B<alpha=#00>ye now", _label.Text);

        // A tap while typing finishes the page; only the next one turns it.
        Tap();
        Assert.Equal("Bye now", _label.Text);
        Frames(5);
        Assert.Equal(0, _ended);
        Tap();
        Assert.Equal(1, _ended);
        Assert.True(_panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Markup_types_as_nothing_so_no_half_tag_ever_shows()
    {
        _dialog.Show(new BigDialogData(DialogType.AlwaysOpen, ["bold"]));
        var shown = new List<string> { _label.Text };
        for (var i = 0; i < 20; i++)
        {
            // A frame of one character's time.
            _world.Host.Step(1 / TextDialog.CharactersPerSecond);
            shown.Add(_label.Text);
        }

        // Keeps what stands before the transparency tag; Distinct folds the repeats after the page
        // is whole. Nine visible characters give nine entries: the opening tag arrives together
        // with the "b", the closing one with the space after "big".
        var visible = shown.Select(t => t.Split("<alpha=#00>")[0]).Distinct().ToList();
        Assert.Equal(["A", "A ", "A <b>b", "A <b>bi", "A <b>big", "A <b>big</b> ", "A <b>big</b> c", "A <b>big</b> ca", "A <b>big</b> car"], visible);
    }

    [Theory]
    [InlineData(DialogType.AlwaysOpen, false)]
    [InlineData(DialogType.CloseOnEnded, true)]
    public void The_panel_slides_in_again_only_after_a_dialog_that_closed_it(DialogType first, bool slidesIn)
    {
        _dialog.Show(new BigDialogData(first, ["one"]));
        Frames(30);
        Assert.Equal(new Vector2(0, 40), _panel.AnchoredPosition);
        // "Hello" was fully typed long before this, so one tap ends the dialog.
        Tap();
        Frames(30);
        Assert.Equal(1, _ended);
        Assert.Equal(first == DialogType.AlwaysOpen, _panel.GameObject.ActiveSelf);

        _dialog.Show(new BigDialogData(DialogType.AlwaysOpen, ["two"]));
        Assert.True(_panel.GameObject.ActiveSelf);
        // Read before any frame has passed: a panel that had closed starts 250 below its place, at
        // -210, while one left open is already at 40.
        Assert.Equal(slidesIn ? 40 - 250 : 40, _panel.AnchoredPosition.Y, 3);
        Frames(30);
        Assert.Equal(new Vector2(0, 40), _panel.AnchoredPosition);
    }

    /// <summary>
    /// Zero frames means Ended must be raised within Show itself. A closing dialog has 24 frames,
    /// 0.4 seconds, to slide out and raise it.
    /// </summary>
    [Theory]
    [InlineData(DialogType.AlwaysOpen, 0)]
    [InlineData(DialogType.CloseOnEnded, 24)]
    public void A_dialog_without_pages_ends_at_once_or_once_the_panel_has_slid_out(DialogType type, int frames)
    {
        _dialog.Show(new BigDialogData(DialogType.AlwaysOpen, ["one"]));
        // No typing time has passed since Show, so the first tap completes the page and the second
        // ends the dialog.
        Tap();
        Tap();
        Assert.Equal(1, _ended);

        _dialog.Show(new BigDialogData(type, []));
        Frames(frames);
        Assert.Equal(2, _ended);
        Assert.Equal(type == DialogType.AlwaysOpen, _panel.GameObject.ActiveSelf);
    }
}
