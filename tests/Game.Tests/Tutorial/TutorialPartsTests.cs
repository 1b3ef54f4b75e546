/*
 * Runs tutorial steps one at a time against a small hand-built scene. The constructor builds a
 * canvas, a list of five entries, an upgrade button, a hidden hand and a room. Part attaches a
 * step to its own object and logs its completion in _finished, and Run takes it through Init and,
 * unless it already counts as done, StartTutorial. Tests then move time on with Host.Step or Play,
 * cause the event a step waits for, and read _finished together with the scene. xUnit builds the
 * class anew for each test case, so the fixture and the log start fresh every time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.World.Rooms;
using Game.Tests.Selection;
using Game.Tests.Support;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Parts;
using Game.UI.Kit;
using Game.UI.Windows;
using Game.UI.Windows.Room;
using Tolv.Common.Currency;
using Tolv.UI.Windows;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Tutorial;

/// <summary>The tutorial's steps on small fixtures: inside a room window, on buttons, windows and the camera.</summary>
public sealed class TutorialPartsTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RectTransform _canvas;
    private readonly RectTransform _list;
    private readonly RoomContentDisplay _display;
    private readonly RectTransform _upgrade;
    private readonly Button _upgradeButton;
    private readonly Hand _hand;
    private readonly TestRoom _room;
    /// <summary>
    /// Starts below the price of 80 of the content item that the buying step aims at, so a later
    /// rise in the money must come from that step.
    /// </summary>
    private readonly DoubleCurrency _money = new(10);
    /// <summary>
    /// Completions in the order they happen. Comparing the whole list also proves that a step
    /// reported itself once and that no other step finished.
    /// </summary>
    private readonly List<PartTutorial> _finished = [];

    public TutorialPartsTests()
    {
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        _canvas = canvas.RectTransform!;
        _list = new GameObject("List", _canvas, rect: true).RectTransform!;
        // The list object carries the ScrollRect and is also its content, so tests read the scroll
        // lock from _list itself.
        _list.GameObject.AddComponent(new ScrollRect { Content = _list });
        Place.Row(_list, new RectOffset(), 20);
        var group = _list.GameObject.AddComponent(new ToggleGroup());
        // Five entries share one toggle group. The tests bind the room through _display.Set, so
        // which entry shows which state is known only after loading.
        var items = Enumerable.Range(0, 5).Select(i => GameWindowsLayout.Item(_list, i, 180, group)).ToArray();
        _display = _list.GameObject.AddComponent(new RoomContentDisplay { Items = items, ToggleGroup = group });
        _upgrade = new GameObject("Upgrade", _canvas, rect: true).RectTransform!;
        _upgradeButton = _upgrade.GameObject.AddComponent(new Button());
        var handGo = new GameObject("Hand", _canvas, rect: true);
        var icon = new GameObject("Icon", handGo.Transform, rect: true);
        _hand = handGo.AddComponent(new Hand { Icon = icon.Transform, Parent = _canvas });
        // The hand starts hidden, so finding it active later proves that a step switched it on.
        handGo.SetActive(false);
        // Id 1 is used twice, by a service place priced 40 and by a content item priced 80. A step
        // therefore has to look in the collection named by its Type, and an id alone does not
        // identify an entry.
        _room = new TestRoom(1, new RoomState(default, Room(1, servicePlaces: [Item(1, price: 40)], content: [Item(1, price: 80), Item(2, price: 300)])));
        _room.State!.Improvement.Upgrade.Upgrade();
        _world.Host.Step(1 / 60f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives the step an object of its own, so a test can destroy one step without touching the
    /// others. The subscription is made before Init, so a completion raised during Init or
    /// StartTutorial is logged too.
    /// </summary>
    private T Part<T>(T part) where T : PartTutorial
    {
        var added = new GameObject(typeof(T).Name).AddComponent(part);
        added.Completed += _finished.Add;
        return added;
    }

    /// <summary>
    /// A step that already counts as completed after Init is not started, so it leaves no
    /// completion through StartTutorial. Tests that expect one therefore also rely on IsCompleted
    /// being false here.
    /// </summary>
    private void Run(PartTutorial part)
    {
        part.Init(null);
        if (!part.IsCompleted())
            part.StartTutorial();
    }

    /// <summary>
    /// Matches by reference, because the service place and the content item share id 1. Single
    /// throws when the list is not loaded yet or when two entries show the same state.
    /// </summary>
    private RoomContentItem ItemOf(int contentId) =>
        _display.Items.Single(i => ReferenceEquals(i.ImprovedState, _room.State!.Content.GetItem(contentId)));

    [Fact]
    public void The_select_step_finds_its_entry_as_it_starts_and_passes_over_a_list_without_it()
    {
        _display.Init(_money);
        var select = Part(new SelectRoomContentPart
        {
            Room = _room, ScrollRoomContent = _list, Hand = _hand, UpgradeButton = _upgrade.GameObject, Type = SelectRoomContentPart.ContentType.RoomContent,
        });
        // Init runs while the list is still unbound, so no entry can be matched yet. The step must
        // do its lookup in StartTutorial, which is why Run is not used here.
        select.Init(null);
        // The shared list is bound to the room only after the game started.
        _display.Set(_room.State!);
        // Entries are filled over several frames. The cap of five keeps a list that never loads
        // from hanging the test; the assertions below would then fail.
        for (var i = 0; i < 5 && !_display.IsLoaded; i++)
            _world.Host.Step(1 / 60f);

        select.StartTutorial();
        // No ContentTargetId was set, and the step settles on content item 1.
        Assert.Same(ItemOf(1).Transform, _hand.Transform.Parent);
        Assert.Empty(_finished);

        var missing = Part(new SelectRoomContentPart
        {
            Room = _room, ScrollRoomContent = _list, Hand = _hand, ContentTargetId = 99, Type = SelectRoomContentPart.ContentType.RoomContent,
        });
        // Id 99 matches nothing in the room, so the step completes as it starts and does not hold
        // up the tutorial. The first step is still waiting, hence a single entry in the log.
        Run(missing);
        Assert.Equal([missing], _finished);
    }

    [Fact]
    public void The_room_steps_wait_for_the_list_point_at_the_item_then_at_its_upgrade_and_end_once_it_is_bought()
    {
        // The panel starts inactive so that both changes can be seen: on when the list has loaded,
        // off when the pause is over.
        var block = new GameObject("Block", _canvas, rect: true);
        block.SetActive(false);
        _display.Init(_money);
        _display.Set(_room.State!);

        var wait = Part(new WaitLoadRoomContentPart { RoomContentDisplay = _display, BlockPanel = block });
        Run(wait);
        Assert.False(_display.IsLoaded);
        Assert.False(block.ActiveSelf);
        for (var i = 0; i < 5 && !_display.IsLoaded; i++)
            _world.Host.Step(1 / 60f);
        Assert.True(_display.IsLoaded);
        Assert.True(block.ActiveSelf);
        Assert.Empty(_finished);
        // A short pause on the wall clock, so the entries stand still before the hand points at one.
        _world.Play(0.3);
        Assert.False(block.ActiveSelf);
        Assert.Equal([wait], _finished);

        // Locks all the entries first, so the single interactable entry found later must have been
        // released by the select step.
        Run(Part(new LockedRoomContentPart { ScrollRoomContent = _list, IsLocked = true }));
        Assert.All(_display.Items, i => Assert.False(i.Toggle.Interactable));

        var select = Part(new SelectRoomContentPart
        {
            Room = _room, ScrollRoomContent = _list, Hand = _hand, UpgradeButton = _upgrade.GameObject, Type = SelectRoomContentPart.ContentType.RoomContent,
        });
        Run(select);
        var target = ItemOf(1);
        Assert.True(target.Toggle.Interactable);
        Assert.Equal(1, _display.Items.Count(i => i.Toggle.Interactable));
        // While the player is meant to pick an entry, the upgrade button is hidden and scrolling
        // is off, so the target cannot slide away from under the hand. Both are found restored
        // further down, after the buying step has run.
        Assert.False(_upgrade.GameObject.ActiveSelf);
        Assert.False(_list.GameObject.GetComponent<ScrollRect>()!.Vertical);
        Assert.True(_hand.GameObject.ActiveInHierarchy);
        Assert.Same(target.Transform, _hand.Transform.Parent);
        Assert.Equal(Vector2.Zero, _hand.Rect.AnchoredPosition);

        // Setting the toggle stands for the player's tap. The step reacts inside this assignment,
        // as no frame runs before the checks, and the hand returns hidden to its Parent, the
        // canvas.
        target.Toggle.IsOn = true;
        Assert.Contains(select, _finished);
        Assert.False(_hand.GameObject.ActiveSelf);
        Assert.Same(_canvas, _hand.Transform.Parent);

        var buy = Part(new BuyRoomContentPart
        {
            Room = _room, ScrollRoomContent = _list, Hand = _hand, UpgradeButton = _upgrade, Money = _money, Type = BuyRoomContentPart.ContentType.RoomContent,
        });
        Run(buy);
        // Starting the step raised the money from 10 to 120, which covers the item's price of 80,
        // so the player cannot get stuck for lack of funds.
        Assert.Equal(120, _money.Value);
        Assert.True(_upgrade.GameObject.ActiveSelf);
        Assert.Same(_upgrade.Transform, _hand.Transform.Parent);
        _world.Play(0.6);
        // The hand is in motion beside the button, so its offset is checked as a range and not as
        // an exact value.
        Assert.InRange(_hand.Rect.AnchoredPosition.X, 90, 100);
        Assert.DoesNotContain(buy, _finished);

        // Upgrades the state directly, without pressing the button or paying. The step therefore
        // ends on the upgrade itself, not on the press.
        _room.State!.Content.GetItem(1)!.Upgrade.Upgrade();
        Assert.Contains(buy, _finished);
        Assert.False(_hand.GameObject.ActiveSelf);
        // The animation must leave no trace: a leftover scale would carry over to the next step
        // that borrows the same hand.
        Assert.Equal(Vector2.One, new Vector2(_hand.Transform.LocalScale.X, _hand.Transform.LocalScale.Y));
        Assert.True(_list.GameObject.GetComponent<ScrollRect>()!.Vertical);

        // Both steps count as done for a returning player once the item is open.
        Assert.True(select.IsCompleted());
        Assert.True(buy.IsCompleted());
        Run(Part(new LockedRoomContentPart { ScrollRoomContent = _list, IsLocked = false }));
        Assert.All(_display.Items, i => Assert.True(i.Toggle.Interactable));
    }

    [Fact]
    public void A_list_already_filled_pauses_at_once()
    {
        var block = new GameObject("Block", _canvas, rect: true);
        block.SetActive(false);
        _display.Init(_money);
        _display.Set(_room.State!);
        // Fills the list before the step exists, so there is no loading left for it to wait for
        // and it has to notice the finished state by itself.
        for (var i = 0; i < 5; i++)
            _world.Host.Step(1 / 60f);
        var wait = Part(new WaitLoadRoomContentPart { RoomContentDisplay = _display, BlockPanel = block, PauseTime = 0.5f });

        Run(wait);
        Assert.True(block.ActiveSelf);
        // With a PauseTime of 0.5, the step is still pausing after 0.3 seconds and is done after
        // 0.6.
        _world.Play(0.3);
        Assert.Empty(_finished);
        _world.Play(0.3);
        Assert.Equal([wait], _finished);
    }

    [Fact]
    public void The_hand_points_at_a_button_pulsing_and_goes_home_hidden_when_it_is_pressed()
    {
        var click = Part(new ClickButtonPart { Button = _upgradeButton, Hand = _hand, IsStayInParent = true });
        // Moves the button off the canvas origin, so the position check cannot pass merely because
        // the hand was left at its default place.
        _upgrade.AnchoredPosition = new Vector2(120, -80);

        Run(click);
        Assert.True(_hand.GameObject.ActiveSelf);
        // Back under its home parent, drawn over everything, but still over the button.
        Assert.Same(_canvas, _hand.Transform.Parent);
        Assert.Equal(_upgrade.Transform.Position, _hand.Transform.Position);
        _world.Play(0.3);
        // Child 0 is the icon, the part that pulses. It is caught mid-pulse, so a range is
        // checked; after the press its scale must be exactly 1 again.
        Assert.InRange(_hand.Rect.GetChild(0).LocalScale.X, 1.05f, 1.1f);

        _upgradeButton.Press();
        Assert.Equal([click], _finished);
        Assert.False(_hand.GameObject.ActiveSelf);
        Assert.Equal(1f, _hand.Rect.GetChild(0).LocalScale.X);
    }

    /// <summary>
    /// The first case opens the window beforehand, the second leaves it as created, which the state
    /// check confirms to be closed.
    /// </summary>
    [Theory]
    [InlineData(StateWindow.Open, true)]
    [InlineData(StateWindow.Close, false)]
    public void Waiting_for_a_window_is_done_at_once_when_it_already_stands_that_way(StateWindow state, bool isOpen)
    {
        var (window, _) = SelectionKit.Window<RoomState>("Window");
        if (isOpen)
            window.Open(_room.State!);
        var waitOpen = Part(new WaitOpenWindowPart { Window = window });
        var waitClosed = Part(new WaitClosedWindowPart { Window = window });
        Assert.Equal(state, window.State);
        Assert.Equal(isOpen, waitOpen.IsCompleted());
        Assert.Equal(!isOpen, waitClosed.IsCompleted());

        // Picks the step whose state has not come about yet, since Run would not start the other
        // one. With an open window that is waitClosed, and closing the window finishes it.
        PartTutorial waiting = isOpen ? waitClosed : waitOpen;
        Run(waiting);
        Assert.Empty(_finished);
        if (isOpen)
            window.Close();
        else
            window.Open(_room.State!);
        Assert.Equal([waiting], _finished);
    }

    [Fact]
    public void The_camera_flies_over_the_target_at_its_own_height_after_a_selection_flight_under_way()
    {
        var (camera, _, movement) = SelectionKit.Camera();
        var target = SelectionKit.Target(new Vector3(12, 80, -6), 7);
        // Starts a flight towards negative X, while the tutorial's target lies at positive X. The
        // sign of the position then tells which flight is in progress.
        movement.MoveToTarget(SelectionKit.Target(new Vector3(-20, 30, 4), 9), true);
        var fly = Part(new CameraMovementPart { Camera = camera, TargetPoint = target, CameraMovement = movement });

        Run(fly);
        _world.Play(0.3);
        // The selection's flight goes on where it was going; only then does the tutorial's start.
        Assert.InRange(camera.Transform.Position.X, -20, -1);
        Assert.Empty(_finished);
        _world.Play(1.5);

        Assert.Equal([fly], _finished);
        // X and Z come from the target, but the height stays at the camera's own start and ignores
        // the target's 80. The size of 7 is the one given to the target.
        Assert.Equal(new Vector3(12, SelectionKit.CameraStart.Y, -6), camera.Transform.Position);
        Assert.Equal(7, camera.OrthographicSize);
    }

    [Fact]
    public void The_instant_steps_do_their_one_thing_and_go_on_at_once()
    {
        var (window, _) = SelectionKit.Window<RoomState>("Window");
        window.Open(_room.State!);
        var panel = new GameObject("Panel", _canvas, rect: true);
        var steps = new PartTutorial[]
        {
            Part(new BlockPanelPart { Panel = panel, IsActive = false }),
            Part(new SetActiveObjectPart { Target = panel, IsActive = true }),
            Part(new LockedWindowPart { Window = window, IsLocked = true }),
            Part(new CloseWindowPart { Window = window }),
        };
        // The order matters: the panel is hidden before it is shown, and the window is locked
        // before the step that tries to close it.
        Run(steps[0]);
        Assert.False(panel.ActiveSelf);
        Run(steps[1]);
        Assert.True(panel.ActiveSelf);
        Run(steps[2]);
        Run(steps[3]);
        // Locked, the window stays open; a tutorial that goes away unlocks what it locked.
        Assert.Equal(StateWindow.Open, window.State);
        // The close step counts as done although the window stayed open, so a locked window does
        // not stall the tutorial.
        Assert.Equal(steps, _finished);
        // Destroying the lock step's object is what releases the window. A frame is run before the
        // check so that the removal can take effect.
        GameObject.Destroy(steps[2].GameObject);
        _world.Host.Step(1 / 60f);
        Assert.False(window.IsLocked);
    }

    [Fact]
    public void Pressing_on_an_area_ends_its_step_hides_its_panel_and_stills_the_hand()
    {
        var panel = new GameObject("Panel", _canvas, rect: true);
        panel.SetActive(false);
        var handRect = new GameObject("AreaHand", _canvas, rect: true).RectTransform!;
        handRect.AnchoredPosition = new Vector2(30, 200);
        var area = Part(new ClickOnAreaPart { Panel = panel, Button = _upgradeButton, Hand = handRect });

        Run(area);
        Assert.True(panel.ActiveSelf);
        _world.Play(0.4);
        // From its start at 200 the hand has moved down by 40 to 50 units, so its animation is
        // under way when the button is pressed.
        Assert.InRange(handRect.AnchoredPosition.Y, 150, 160);
        _upgradeButton.Press();

        Assert.Equal([area], _finished);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector2(30, 200), handRect.AnchoredPosition);
        // Plays on after the reset: an animation that was still running would move the hand away
        // from its start again.
        _world.Play(0.4);
        Assert.Equal(new Vector2(30, 200), handRect.AnchoredPosition);
    }
}
