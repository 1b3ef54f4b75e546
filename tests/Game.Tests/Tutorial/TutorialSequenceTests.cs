/*
 * Checks how tutorial parts are strung together and how the beginner tutorial begins and ends. A
 * sequence starts its parts in order, passes over those whose IsCompleted is true and moves on
 * when the current one finishes. The sequences for buying also top up the wallet before their
 * parts run. Step is a scripted part that writes its label to the shared _log, which shows what
 * was started and when. For the beginner root, Beginner builds the tutorial with a switch and an
 * initializer, and Initialize runs that until the scene counts as ready.
 */
using Engine;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World.Washing;
using Game.Core.World.Washing.Data;
using Game.GameWorld.Washing;
using Game.Selectable;
using Game.Tests.Selection;
using Game.Tests.Support;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Sequences;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Tolv.Common.Currency;
using Tolv.Initialization;
using Tolv.Switches;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Tutorial;

/// <summary>Tutorial sequences and the beginner root on small fixtures: order, skipping, money, completion.</summary>
public sealed class TutorialSequenceTests : IDisposable
{
    /// <summary>
    /// Done plays the part of a goal already met, and FinishesAtOnce makes the step end inside its
    /// own start, so a sequence has to cope with a part that completes before StartTutorial
    /// returns.
    /// </summary>
    private sealed class Step : PartTutorial
    {
        public required string Label { get; init; }
        public required List<string> Log { get; init; }
        public bool Done { get; set; }
        public bool FinishesAtOnce { get; init; }

        public override void StartTutorial()
        {
            // Logged before finishing, because finishing can start the next part within the same
            // call and the labels would otherwise come out in the wrong order.
            Log.Add(Label);
            if (FinishesAtOnce)
                FinishTutorial();
        }

        public override bool IsCompleted() => Done;
    }

    private readonly TestWorld _world = new();
    private readonly List<string> _log = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each component gets its own object, so destroying one leaves the others alone.
    /// </summary>
    private T Add<T>(T component) where T : Component => new GameObject(typeof(T).Name).AddComponent(component);

    private Step NewStep(string label, bool done = false, bool atOnce = false) => Add(new Step { Label = label, Log = _log, Done = done, FinishesAtOnce = atOnce });

    private static GameInfo NewGame(bool isTutorialCompleted = false)
    {
        var data = new StartingSavedData(TimeProvider.System, Guid.NewGuid).GetData();
        // Set before Init, since the game's state is built from this data.
        data.TutorialInfo.IsTutorialCompleted = isTutorialCompleted;
        var gameInfo = new GameObject("GameInfo").AddComponent<GameInfo>();
        gameInfo.Init(data);
        return gameInfo;
    }

    [Fact]
    public void Parts_run_one_after_another_those_already_done_are_skipped_and_the_sequence_ends_after_the_last()
    {
        var first = NewStep("first");
        var done = NewStep("done", done: true);
        // A nested sequence that needs no player: its first part ends at once and its second is
        // already done, so it completes as soon as it is started.
        var inner = Add(new SequenceTutorial { Parts = [NewStep("inner", atOnce: true), NewStep("inner done", done: true)] });
        var last = NewStep("last");
        var sequence = Add(new SequenceTutorial { Parts = [first, done, inner, last] });
        var finished = new List<PartTutorial>();
        sequence.Completed += finished.Add;

        sequence.Init(null);
        sequence.StartTutorial();
        Assert.Equal(["first"], _log);
        Assert.Same(first, sequence.Current);

        // One call carries the sequence from first to last: "done" is passed over, the inner
        // sequence runs through, and "last" is started and waits. No frame is needed in between.
        first.FinishTutorial();
        Assert.Equal(["first", "inner", "last"], _log);
        Assert.Empty(finished);

        last.FinishTutorial();
        Assert.Equal([sequence], finished);
        Assert.Null(sequence.Current);
        // A finished part that finishes again is no longer listened to.
        first.FinishTutorial();
        Assert.Equal(["first", "inner", "last"], _log);
        Assert.Single(finished);

        var empty = Add(new SequenceTutorial());
        var emptyFinished = 0;
        empty.Completed += _ => emptyFinished++;
        // With no parts there is nothing to wait for, so the sequence completes inside the start,
        // even without Init.
        empty.StartTutorial();
        Assert.Equal(1, emptyFinished);
    }

    /// <summary>
    /// The price is 500, so the mark is 750. Wallets of 100 and 749 are raised to it, not given 750
    /// on top; 750 and 1000 are left as they are.
    /// </summary>
    [Theory]
    [InlineData(100, 750)]
    [InlineData(749, 750)]
    [InlineData(750, 750)]
    [InlineData(1000, 1000)]
    public void Buying_a_car_wash_makes_sure_the_player_has_one_and_a_half_times_its_price(double money, double expected)
    {
        var wallet = new DoubleCurrency(money);
        var carWash = Add(new CarWash { Id = 1 });
        var config = CarWash(1, isOpen: false);
        config.BuildPrice = 500;
        carWash.Init(new CarWashState(default, config, wallet));
        var buy = Add(new BuyCarWash { CarWash = carWash, Money = wallet, Parts = [NewStep("build")] });

        buy.Init(null);
        Assert.False(buy.IsCompleted());
        buy.StartTutorial();

        // The money is there as soon as the sequence has started, without a frame, and the first
        // part has been started too.
        Assert.Equal(expected, wallet.Value);
        Assert.Equal(["build"], _log);
    }

    [Fact]
    public void A_car_wash_being_built_or_open_needs_no_lesson()
    {
        var wallet = new DoubleCurrency(10_000);
        var carWash = Add(new CarWash { Id = 1 });
        var state = new CarWashState(default, CarWash(1, isOpen: false), wallet);
        carWash.Init(state);
        var buy = Add(new BuyCarWash { CarWash = carWash, Money = wallet });
        Assert.False(buy.IsCompleted());

        // Ordering the building is enough. IsCompleted is true while the timer still runs, so a
        // returning player is not asked to buy the same car wash again.
        state.Build();
        Assert.True(state.BuildTimer.IsActive);
        Assert.True(buy.IsCompleted());

        var open = Add(new CarWash { Id = 2 });
        open.Init(new CarWashState(default, CarWash(2, isOpen: true), wallet));
        Assert.True(Add(new BuyCarWash { CarWash = open, Money = wallet }).IsCompleted());
    }

    [Fact]
    public void Room_sequences_are_skipped_once_their_goal_is_met_or_the_window_they_lead_to_is_up()
    {
        var roomConfig = Room(1, content: [Item(1, price: 80), Item(2)], servicePlaces: [Item(1, price: 40)]);
        var room = new TestRoom(1, new RoomState(default, roomConfig));
        var (window, _) = SelectionKit.Window<RoomState>("RoomWindow");
        var openWindow = Add(new OpenRoomWindow { Window = window, Room = room, Type = OpenRoomWindow.ContentType.RoomContent, ContentTargetId = 1 });
        var buyContent = Add(new BuyRoomContent { Room = room, Type = BuyRoomContent.ContentType.RoomContent, ContentTargetId = 1 });
        var buyPlace = Add(new BuyRoomContent { Room = room, Type = BuyRoomContent.ContentType.ServicePlace, ContentTargetId = 1 });
        // A content type that is not defined counts as completed, so such a sequence is skipped
        // instead of blocking those after it.
        var unknown = Add(new BuyRoomContent { Room = room, Type = (BuyRoomContent.ContentType)7 });
        var wallet = new DoubleCurrency(0);
        var buyRoom = Add(new BuyRoom { Room = room, Money = wallet, Parts = [NewStep("open")] });

        Assert.False(openWindow.IsCompleted());
        Assert.False(buyContent.IsCompleted());
        Assert.False(buyPlace.IsCompleted());
        Assert.True(unknown.IsCompleted());
        Assert.False(buyRoom.IsCompleted());

        buyRoom.Init(null);
        buyRoom.StartTutorial();
        // The wallet starts at zero, so what it holds now is exactly the top-up: one and a half
        // times the price of the room's upgrade.
        Assert.Equal(1.5 * room.State!.Improvement.Upgrade.UpgradePrice.Value, wallet.Value);

        window.Open(room.State);
        Assert.True(openWindow.IsCompleted());
        window.Close();
        // An open window completes the step only for as long as it is open. Once item 1 is bought
        // below, the step is done for good, with the window closed.
        Assert.False(openWindow.IsCompleted());

        room.State.Content.GetItem(1)!.Upgrade.Upgrade();
        Assert.True(buyContent.IsCompleted());
        Assert.True(openWindow.IsCompleted());
        // Content item 1 and service place 1 share an id but are separate goals, so buying one
        // must not complete the other.
        Assert.False(buyPlace.IsCompleted());
        room.State.Improvement.Upgrade.Upgrade();
        Assert.True(buyRoom.IsCompleted());
    }

    /// <summary>
    /// The switch starts on, and the tutorial is told to hold it off while it runs. The switch is
    /// returned so that tests can see it go off and come back.
    /// </summary>
    private (TutorialBeginner Beginner, Initializer Initializer, Switch Switch) Beginner(GameInfo gameInfo, params PartTutorial[] parts)
    {
        var hidden = Add(new Switch());
        var beginner = Add(new TutorialBeginner { StateSource = gameInfo, Parts = [.. parts], Switches = [new SwitchActiveData(hidden, false)] });
        var initializer = Add(new Initializer { ThreadInitializationComponents = [beginner] });
        return (beginner, initializer, hidden);
    }

    private void Initialize(Initializer initializer)
    {
        var done = false;
        void OnInitialized() => done = true;
        // The event is static, so the handler is added before Init, to miss nothing, and taken off
        // again before the assertion. Left behind, it would be called by later tests as well. Ten
        // frames are the limit, so a scene that never gets ready fails the test instead of hanging
        // it.
        Initializer.Initialized += OnInitialized;
        initializer.Init();
        for (var i = 0; i < 10 && !done; i++)
            _world.Host.Step(1 / 60f);
        Initializer.Initialized -= OnInitialized;
        Assert.True(done);
    }

    [Fact]
    public void The_beginner_tutorial_starts_when_the_scene_is_ready_records_its_end_once_restores_the_switches_and_goes()
    {
        var gameInfo = NewGame();
        var completions = 0;
        gameInfo.TutorialInfo.Completed += () => completions++;
        var step = NewStep("hello");
        var (beginner, initializer, hidden) = Beginner(gameInfo, step);
        Assert.True(hidden.IsOn);

        Initialize(initializer);
        Assert.Equal(["hello"], _log);
        Assert.True(beginner.IsRunning);
        Assert.False(hidden.IsOn);
        Assert.False(gameInfo.TutorialInfo.IsTutorialCompleted);

        // The end is recorded and the tutorial removes itself; a frame is run before the checks,
        // so the removal has taken effect.
        step.FinishTutorial();
        _world.Host.Step(1 / 60f);
        Assert.True(gameInfo.TutorialInfo.IsTutorialCompleted);
        Assert.Equal(1, completions);
        Assert.True(hidden.IsOn);
        Assert.False(beginner.IsAlive);
        // The flag must also reach the data that is saved, or the tutorial would start again next
        // time.
        Assert.True(gameInfo.GetStateData().TutorialInfo.IsTutorialCompleted);
    }

    [Fact]
    public void A_finished_tutorial_goes_straight_to_its_end_at_the_next_start_without_running_a_step()
    {
        var gameInfo = NewGame(isTutorialCompleted: true);
        var completions = 0;
        gameInfo.TutorialInfo.Completed += () => completions++;
        var (beginner, initializer, hidden) = Beginner(gameInfo, NewStep("hello"));
        // Switched off by hand, because this tutorial never runs and so would not do it. Finding
        // the switch on afterwards shows that the end restores it even when no step was started.
        hidden.SetState(false);

        Initialize(initializer);
        _world.Host.Step(1 / 60f);

        Assert.Empty(_log);
        // The completion was already recorded in the loaded data, so it must not be announced a
        // second time.
        Assert.Equal(0, completions);
        Assert.True(hidden.IsOn);
        Assert.False(beginner.IsAlive);
    }

    [Fact]
    public void The_end_of_the_tutorial_restarts_the_running_world_clock_without_making_it_faster()
    {
        var gameInfo = NewGame();
        var clock = gameInfo.World.WorldTime;
        var step = NewStep("hello");
        var (_, initializer, _) = Beginner(gameInfo, step);
        Initialize(initializer);

        var before = clock.Value;
        _world.Play(2);
        var firstRun = (clock.Value - before).TotalSeconds;
        step.FinishTutorial();
        // Measured afresh after the tutorial has ended, so both spans cover two seconds of play:
        // about 120 seconds of clock each, with five to spare either way for the frames at the
        // edges.
        before = clock.Value;
        _world.Play(2);

        // A minute of clock for every second of play, before and after; a second listener would make it two.
        Assert.InRange(firstRun, 115, 125);
        Assert.InRange((clock.Value - before).TotalSeconds, 115, 125);
    }
}
