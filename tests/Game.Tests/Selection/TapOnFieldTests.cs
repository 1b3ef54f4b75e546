/*
 * Checks when a touch counts as a tap on the world and which collider it selects. The constructor
 * sets up a host on a fake clock with a camera, an event system and the TapOnField under test; Add
 * places cubes in the camera's line of sight and counts their selections in _selections. Touch
 * plays a press, a move and a release in separate frames. Frames have zero length, so time passes
 * only where Touch moves _clock, which makes the limit on holding exact.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;
using Game.Selectable;
using Microsoft.Extensions.Time.Testing;
using Tolv.Common.Selectable;

namespace Game.Tests.Selection;

/// <summary>Injected touches on a camera that looks along +z at a column of colliders in the middle of the screen.</summary>
public sealed class TapOnFieldTests : IDisposable
{
    private const float X = 270f;
    private const float Y = 480f;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;
    private readonly HeadlessBackend _backend;
    private readonly TapOnField _tap;
    private readonly Dictionary<string, int> _selections = new();

    public TapOnFieldTests()
    {
        _backend = new HeadlessBackend(_clock, _clock.Advance);
        _host = new GameHost(_backend, new HostOptions { RethrowErrors = true });
        var cameraGo = new GameObject("Camera");
        cameraGo.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent(new Camera { OrthographicSize = 5f });
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var systems = new GameObject("Systems");
        var action = systems.AddComponent<MobileTapOnFieldAction>();
        _tap = systems.AddComponent(new TapOnField { TapOnFieldAction = action, Camera = camera });
        _host.Step(0f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A cube on the ray at the depth of its name: "plain" at 0 (no selectable), "a" at 3, "b" at 6.</summary>
    private void Add(string name)
    {
        var go = new GameObject(name);
        // The camera stands at z -10 and looks along +z, so a smaller z is nearer: the cubes'
        // centres lie 10, 13 and 16 units away.
        go.Transform.Position = new Vector3(0, 0, name switch { "plain" => 0f, "a" => 3f, _ => 6f });
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        if (name == "plain")
            return;
        // Starts the count at zero so that the handler's increment finds a key and an unselected
        // cube still appears in the checks.
        _selections[name] = 0;
        go.AddComponent<SelectableBehaviour>().Selected += () => _selections[name]++;
    }

    private void Frame() => _host.Step(0f);

    /// <summary>Down at the middle, held for the time, moved by the offset, released.</summary>
    private void Touch(float dx, float dy, int heldMilliseconds)
    {
        _backend.PointerDown(X, Y);
        Frame();
        // The clock moves after the press has been seen and before the release, so this is the
        // whole holding time.
        _clock.Advance(TimeSpan.FromMilliseconds(heldMilliseconds));
        _backend.PointerMove(X + dx, Y + dy);
        Frame();
        _backend.PointerUp();
        Frame();
    }

    /// <summary>
    /// Both limits are inclusive: 30 pixels and 300 milliseconds pass, 31 and 301 fail. Movement is
    /// measured as a straight distance: (18, 24) gives the root of 324 + 576, exactly 30, while
    /// (18.6, 24.8) gives 31 although neither axis reaches 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, true)]
    [InlineData(30f, 0f, 300, true)]
    [InlineData(18f, 24f, 300, true)]
    [InlineData(31f, 0f, 0, false)]
    [InlineData(18.6f, 24.8f, 0, false)]
    [InlineData(0f, 0f, 301, false)]
    [InlineData(0f, 0f, 2000, false)]
    public void Only_a_short_touch_that_stays_within_30_pixels_selects(float dx, float dy, int heldMilliseconds, bool selects)
    {
        Add("a");
        Touch(dx, dy, heldMilliseconds);
        Assert.Equal(selects ? 1 : 0, _selections["a"]);
        Assert.Equal(selects ? 1 : 0, _tap.SelectedCount);
    }

    /// <summary>
    /// The third case adds the far cube first, so depth and not the order of creation must decide.
    /// </summary>
    [Theory]
    [InlineData("plain,b", "b")]
    [InlineData("plain,a,b", "a")]
    [InlineData("b,a,plain", "a")]
    [InlineData("plain", "")]
    public void A_tap_selects_the_nearest_selectable_hit_and_plain_colliders_do_not_block_it(string objects, string selected)
    {
        foreach (var name in objects.Split(','))
            Add(name);

        Touch(0, 0, 0);

        // Runs zero times when only the plain cube exists; SelectedCount then carries the check.
        foreach (var (name, count) in _selections)
            Assert.Equal(name == selected ? 1 : 0, count);
        Assert.Equal(selected.Length > 0 ? 1 : 0, _tap.SelectedCount);
    }

    [Theory]
    [InlineData("interface")]
    [InlineData("second finger")]
    [InlineData("pinch")]
    [InlineData("disabled")]
    public void Taps_on_the_interface_and_touches_of_two_fingers_select_nothing(string gesture)
    {
        Add("a");
        switch (gesture)
        {
            case "interface":
                var canvas = new GameObject("Canvas", rect: true);
                canvas.AddComponent(new Canvas());
                var cover = new GameObject("Cover", canvas.Transform, rect: true);
                // Stretched over the canvas, the cover lies under the touch at the middle of the
                // screen.
                cover.RectTransform!.Stretch();
                cover.AddComponent<Image>();
                Frame();
                Touch(0, 0, 0);
                break;
            case "second finger":
                // The second finger lifts first, so the last frame has one finger ending its touch.
                _backend.PointerDown(X, Y);
                _backend.SecondTouchDown(X + 200, Y);
                _backend.SecondTouchUp();
                _backend.PointerUp();
                // Four inputs were given without a frame between them, so four frames follow to
                // play them out.
                for (var i = 0; i < 4; i++)
                    Frame();
                break;
            case "pinch":
                _backend.Pinch(X, Y, 10f, 14f, steps: 2);
                for (var i = 0; i < 4; i++)
                    Frame();
                break;
            case "disabled":
                _tap.Enabled = false;
                Touch(0, 0, 0);
                break;
        }

        Assert.Equal(0, _selections["a"]);
        Assert.Equal(0, _tap.SelectedCount);
    }

    [Fact]
    public void The_end_of_a_touch_only_counts_after_its_own_beginning()
    {
        Add("a");
        // Began over the interface, ended over the world: no tap, and no stale start is reused for the next one.
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent(new Canvas());
        var cover = new GameObject("Cover", canvas.Transform, rect: true);
        cover.RectTransform!.Stretch();
        cover.AddComponent<Image>();
        Frame();
        _backend.PointerDown(X, Y);
        Frame();
        // Removing the cover while the finger is down leaves the cube under the release, so only
        // the missing start can prevent the tap.
        GameObject.Destroy(cover);
        _backend.PointerUp();
        Frame();
        Frame();
        Assert.Equal(0, _selections["a"]);

        Touch(0, 0, 0);
        Assert.Equal(1, _selections["a"]);
    }
}
