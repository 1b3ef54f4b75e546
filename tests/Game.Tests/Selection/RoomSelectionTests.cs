/*
 * Checks how selecting a room drives two windows and the camera: an unbought room shows its
 * opening window, a bought one its room window, and the camera flies to the room and back. The
 * constructor wires a RoomSelectable to test windows, a content display and places from
 * SelectionKit, and logs its events in _events. Tests shape their case through _openingAnimation,
 * which can hold a close, and the WhenOpened hooks, then call Select and play 0.6 seconds to let
 * flights finish.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved.Data;
using Game.Selectable;
using Tolv.UI.Windows;
using static Game.Tests.Business.Configs;
using static Game.Tests.Selection.SelectionKit;

namespace Game.Tests.Selection;

/// <summary>A room of two items with its opening and room windows, its item places and the camera.</summary>
public sealed class RoomSelectionTests : IDisposable
{
    private static readonly Vector3 RoomPlace = new(6f, 0f, -4f);

    private readonly GameHost _host = new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
    private readonly Camera _camera;
    private readonly TouchCamera _touch;
    private readonly CameraMovement _movement;
    private readonly RoomState _room;
    private readonly TestWindow<RoomState> _openingWindow;
    private readonly HeldAnimation _openingAnimation;
    private readonly TestWindow<RoomState> _roomWindow;
    private readonly TestContentDisplay _content = new();
    private readonly RoomSelectable _selectable;
    private readonly List<string> _events = [];

    public RoomSelectionTests()
    {
        (_camera, _touch, _movement) = Camera();
        var config = Room(7, content: [Item(1), Item(2)]);
        _room = new RoomState(new RoomStateData { Id = 7, Improvement = new ImprovedStateData { Id = 1 } }, config);
        (_openingWindow, _openingAnimation) = Window<RoomState>("RoomOpeningWindow");
        (_roomWindow, _) = Window<RoomState>("RoomWindow");
        // The room window's list chooses the room's own improvement first.
        _roomWindow.WhenOpened = room => _content.Choose(room.Improvement);
        // The room's own improvement comes first with a view of size 6; the two items follow at x
        // 0 and 4, both at z 8 with size 3.
        var places = new[] { Place(_room.Improvement, Target(RoomPlace, 6)) }
            .Concat(_room.Content.Select((item, i) => Place(item, Target(new Vector3(i * 4f, 0f, 8f), 3))))
            .ToArray();
        _selectable = new Engine.GameObject("Room").AddComponent(new RoomSelectable
        {
            Room = new TestRoom(7, _room),
            RoomOpeningWindow = _openingWindow,
            RoomWindow = _roomWindow,
            ContentDisplay = _content,
            CameraMovement = _movement,
            Places = places,
        });
        // Logs the room window's state at the moment of the event, so the text "selected at Open"
        // shows that the window was open before Selected was raised.
        _selectable.Selected += () => _events.Add($"selected at {_roomWindow.State}");
        _selectable.Deselected += () => _events.Add("deselected");
        _host.Step(1 / 60f);
    }

    public void Dispose() => _host.Dispose();

    private void Play(double seconds) => _host.StepSeconds(seconds);

    private Vector3 CameraPosition => _camera.Transform.Position;

    /// <summary>
    /// Where the camera ends up when it looks at a target: the target's x and z at the camera's own
    /// height, so RoomPlace gives (6, 30, -4).
    /// </summary>
    private static Vector3 Seen(Vector3 target) => new(target.X, CameraStart.Y, target.Z);

    [Fact]
    public void Buying_the_room_opens_its_window_once_the_opening_window_is_gone_and_the_camera_returns_when_that_closes()
    {
        _openingAnimation.IsInstant = false;
        // Buys the room from inside the opening window, so IsOpen turns true while that window is
        // still showing.
        _openingWindow.WhenOpened = room => room.Improvement.Upgrade.Upgrade();

        _selectable.Select();
        Play(0.6);
        Assert.True(_room.IsOpen);
        Assert.Equal(Seen(RoomPlace), CameraPosition);

        _openingWindow.Close();
        Play(0.6);
        // The held animation has not called back yet, so the opening window is still closing and
        // the room window must wait.
        Assert.Empty(_roomWindow.OpenedWith);
        Assert.Equal(Seen(RoomPlace), CameraPosition);

        _openingAnimation.FinishClosing();
        // No frame is played in between: the callback itself leads to the room window opening.
        Assert.Equal([_room], _roomWindow.OpenedWith);
        Assert.Equal(["selected at Open"], _events);
        Play(0.6);
        Assert.Equal(Seen(RoomPlace), CameraPosition);
        Assert.False(_touch.Enabled);

        _roomWindow.Close();
        Play(0.6);
        Assert.Equal(CameraStart, CameraPosition);
        Assert.Equal(SelectionKit.StartSize, _camera.OrthographicSize, 3);
        Assert.True(_touch.Enabled);
        Assert.Equal(["selected at Open", "deselected"], _events);
        Assert.Null(_selectable.CurrentPlaceSelector);
    }

    [Fact]
    public void Leaving_the_opening_window_without_buying_flies_back_and_opens_nothing_more()
    {
        _openingAnimation.IsInstant = false;
        _selectable.Select();
        Play(0.6);

        _openingWindow.Close();
        _openingAnimation.FinishClosing();
        Play(0.6);

        Assert.Empty(_roomWindow.OpenedWith);
        Assert.Equal(CameraStart, CameraPosition);
        Assert.True(_touch.Enabled);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_second_selection_while_a_window_is_open_does_nothing()
    {
        // With the improvement bought beforehand, Select goes straight to the room window.
        _room.Improvement.Upgrade.Upgrade();
        _selectable.Select();
        Play(0.6);

        _selectable.Select();
        _selectable.OpenRoomWindow();

        Assert.Single(_roomWindow.OpenedWith);
        Assert.Equal(["selected at Open"], _events);
        Assert.Equal(StateWindow.Open, _roomWindow.State);
    }

    [Fact]
    public void While_the_camera_is_blocked_a_room_selection_still_flies_to_the_room_and_the_return_waits_for_the_old_place()
    {
        var elsewhere = Target(new Vector3(-20f, 0f, 20f), 5);
        // Remembers CameraStart before leaving it; the room's later flight must not replace that
        // memory.
        _movement.MoveToTarget(elsewhere, rememberPosition: true);
        Play(0.6);
        _movement.SetBlock(true);

        _selectable.Select();
        Play(0.6);
        Assert.Equal(Seen(RoomPlace), CameraPosition);
        // The room is still unbought, so closing this window would otherwise fly the camera back;
        // the block keeps it at the room.
        _openingWindow.Close();
        Play(0.6);
        Assert.Equal(Seen(RoomPlace), CameraPosition);
        Assert.False(_touch.Enabled);

        _movement.SetBlock(false);
        _movement.ReturnToRememberedPosition();
        Play(0.6);
        Assert.Equal(CameraStart, CameraPosition);
        Assert.True(_touch.Enabled);
    }

    [Fact]
    public void Items_chosen_in_the_room_window_move_the_world_selection_and_the_camera()
    {
        _room.Improvement.Upgrade.Upgrade();
        var items = _room.Content.ToArray();
        _selectable.Select();
        Play(0.6);
        Assert.Same(_room.Improvement, _selectable.CurrentPlaceSelector!.ImprovedState);
        Assert.Equal(Seen(RoomPlace), CameraPosition);

        var deselected = 0;
        // Subscribes to the selector of the room's improvement now, since CurrentPlaceSelector is
        // another object after the choice below.
        _selectable.CurrentPlaceSelector.Deselected += () => deselected++;
        _content.Choose(items[1]);
        Play(0.6);

        Assert.Equal(1, deselected);
        Assert.Same(items[1], _selectable.CurrentPlaceSelector!.ImprovedState);
        Assert.Equal(new Vector3(4f, CameraStart.Y, 8f), CameraPosition);
        Assert.Equal(3f, _camera.OrthographicSize, 3);
        // 7 is the room's id; 1 is the id of its improvement and must not match.
        Assert.True(_selectable.CheckRoom(7));
        Assert.False(_selectable.CheckRoom(1));
    }
}
