/*
 * Assembles the playable town in one pass: the sun, world and cars come first, then the camera,
 * the street with its rooms, the game systems and at last the windows. Control runs straight down
 * through Build, and each builder takes objects that earlier ones returned, so the order of the
 * calls is part of the design. The shared SceneParts gathers components to initialise, components
 * to destroy and offers to queue. Those lists are copied near the end into the offer creator and
 * the Initializer, so a builder has to add its components before the copy that should contain
 * them.
 */
using Game.UI.Windows.Saves;
using Game.UI.Windows.Tutorial;
using Game.UI.Windows.WelcomeBack;
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Building;
using Game.CameraControl;
using Game.Core;
using Game.Data;
using Game.GameContainer;
using Game.GameWorld;
using Game.GameWorld.Washing;
using Game.Dispatchers;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Reward;
using Game.Purchasing.UI;
using Game.Selectable;
using Game.UI.Hover;
using Game.UI.Keys;
using Game.UI.Settings;
using Game.UI.Windows.Statistics;
using Game.UI.Windows;
using Game.UI.Windows.Missions;
using Game.Vehicles;
using Tolv.AudioSource;
using Tolv.Initialization;
using Tolv.ScientificNotation;
using Tolv.UI.Buttons;
using Tolv.UI.Windows;
using Game.UI.Kit;
using Tolv.Time;

namespace Game.Scenes;

/// <summary>The game scene: the town block with its car washes, the cars, the camera and the top bar.</summary>
public sealed class GameScene : ISceneBuilder
{
    public string Name => "Game";

    /// <summary>
    /// Takes its content from GameConfigs.Current, which must already be loaded. Objects are
    /// created and wired here, while the start-up work of the collected components is left to the
    /// Initializer added at the end.
    /// </summary>
    public void Build(Scene scene)
    {
        // Each builder hands over what it made; the initializer and the offers are wired from it at the end.
        var parts = new GameObject("SceneParts").AddComponent<SceneParts>();
        new GameObject("Container").AddComponent<Container>();
        // Before any amount is shown, so the first texts are already in the player's notation.
        NumberNotationSetting.Load();
        BuyAmountSetting.Load();

        var lightGo = new GameObject("Sun");
        lightGo.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.45f, -1f, -0.3f), Vector3.UnitY);
        lightGo.AddComponent(new DirectionalLight { Intensity = 1.05f, Ambient = Palette.SunAmbient });

        var worldRoot = new GameObject("World").Transform;
        var carsRoot = new GameObject("Cars", worldRoot).Transform;
        // Cars are parented to the Cars group, whose own position is set further down, once the
        // street's start is known from the layout.
        var carCreator = carsRoot.GameObject.AddComponent(new CarCreator { Cars = CarModels.CreateTemplates(), ParentCars = carsRoot, PreloadPerModel = CarModels.PreloadPerModel });

        var cameraGo = new GameObject("Camera");
        var camera = cameraGo.AddComponent(new Camera { OrthographicSize = 18f, BackgroundColor = Palette.Sky, FarClipPlane = 400f });
        // The camera is placed at the framing offset and turned to the origin only to fix its
        // viewing angle. The start position further down adds the same offset to another point, so
        // that point is seen at the same angle.
        cameraGo.Transform.Position = CameraFraming.Offset;
        cameraGo.Transform.LookAt(Vector3.Zero);
        // A rotation facing back along the camera's view, for flat things in the world that should
        // face the player. It is computed once, so the camera has to be turned before this line,
        // and a later turn of the camera would not be followed.
        var billboard = MathUtil.LookRotation(-cameraGo.Transform.Forward, cameraGo.Transform.Up);

        var canvasGo = WindowCanvas.Create("Canvas", UiLayers.Street).WithId("canvas.street").GameObject;
        // Icons are drawn before the signs and windows that show them. A sprite name in the
        // configs that is not known throws here, with all such names reported together, and the
        // scene is not built any further.
        GameIcons.RegisterAndCheck(GameConfigs.Current);
        var roomSigns = Ui.Fill("RoomSigns", canvasGo.Transform);
        var badges = new BuildTimerBadges(Ui.Fill("BuildTimers", canvasGo.Transform), camera);

        var layout = new WorldLayout(worldRoot);
        layout.Build(GameConfigs.Current.CarWashes, carCreator, billboard, badges);
        // The group moves to the street lane, x = -2, at the street's first z. The start is read
        // from the layout only after its Build has run.
        carsRoot.Position = new Vector3(CarWashLayout.StreetLane, 0, layout.StreetStart);
        // The street is built before the rooms, because the rooms need its junctions and its
        // visitor creator below. The door positions therefore come from the configs through a
        // static call and not from a built RoomLayout.
        var street = StreetWalkLayout.Build(parts, worldRoot, layout.StreetStart, layout.StreetEnd, RoomLayout.DoorsZ(GameConfigs.Current.Rooms), RentalLayout.EastReach);
        var roomLayout = new RoomLayout(worldRoot, badges, roomSigns, camera);
        roomLayout.Build(GameConfigs.Current.Rooms);
        roomLayout.Intercept(street.Junctions);
        roomLayout.LoadVisitors(street.Creator);

        var lookAt = layout.FirstLotCenter + new Vector3(4f, 0, -1f);
        // These limits are for the camera's own position, not the point it looks at, so the
        // framing offset is added to both axes; the vector's Y holds the world z. With a street
        // from -50 to 150, z may run from -20 to 120 plus the offset's z. The street must be
        // longer than 60, or the minimum would pass the maximum.
        var touch = cameraGo.AddComponent(new TouchCamera
        {
            Camera = camera,
            PanAreaMin = new Vector2(lookAt.X + CameraFraming.Offset.X - 30f, CameraFraming.Offset.Z + layout.StreetStart + 30f),
            PanAreaMax = new Vector2(lookAt.X + CameraFraming.Offset.X + 30f, CameraFraming.Offset.Z + layout.StreetEnd - 30f),
        });
        var cameraMovement = cameraGo.AddComponent(new CameraMovement { Camera = camera, TouchCamera = touch });
        var cameraStart = cameraGo.AddComponent(new CameraStartPosition
        {
            Camera = camera,
            TouchCamera = touch,
            CameraMovement = cameraMovement,
            Position = lookAt + CameraFraming.Offset,
            CameraSize = new Vector3(19f, 9f, 40f),
        });

        var endWays = worldRoot.GameObject.AddComponent(new EndCompositeWays { Ways = layout.EndWays });
        var systems = new GameObject("Systems");
        var carWashes = systems.AddComponent(new CarWashes { Washes = layout.CarWashes });
        var loader = systems.AddComponent(new CarWashLoader { CarWashes = carWashes, CarCreator = carCreator });
        var rooms = systems.AddComponent(new TotalRooms { Rooms = roomLayout.Rooms });
        var world = systems.AddComponent(new World { TotalRooms = rooms, CarWashLoader = loader, VisitorLoader = street.Loader });
        // Appended behind whatever the street's builder has already put into the list, and before
        // the Initializer copies it.
        parts.Initializations.AddRange([world, carWashes, cameraStart]);
        var sender = systems.AddComponent(new CarsSender { CarWashes = carWashes, CarCreator = carCreator });
        systems.AddComponent<PauseGame>();
        systems.AddComponent<RewardAccrual>();
        systems.AddComponent<MusicLauncher>();
        var windowActivity = systems.AddComponent<WindowActivity>();
        systems.AddComponent<MoneyBonusDispatcher>();
        var eventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        systems.AddComponent(new Tolv.UI.TapOnButton { EventSystem = eventSystem, Clip = SoundSynthesizer.Click });
        var tapAction = systems.AddComponent(new MobileTapOnFieldAction { EventSystem = eventSystem });
        var tap = systems.AddComponent(new TapOnField { TapOnFieldAction = tapAction, Camera = camera });
        HoverLayout.Build(systems, eventSystem, tap);

        var popups = Ui.Fill("MoneyPopups", canvasGo.Transform);
        foreach (var particle in layout.MoneyParticles)
        {
            // One popup is made for each bay's particle and stays bound to it. The rectangle is
            // anchored to a single corner with its pivot in the middle, so WorldAnchor can place
            // it freely over the particle's point.
            var rect = Ui.Rect("MoneyPopup", popups, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(260, 70));
            var label = Ui.Label(rect, "", 46, UiTheme.MoneyPopup, TextAnchor.MiddleCenter, bold: true);
            // Without this the label would catch taps meant for the town beneath it.
            label.RaycastTarget = false;
            var anchor = rect.GameObject.AddComponent(new WorldAnchor { Target = particle.Transform });
            anchor.SetCamera(camera);
            rect.GameObject.AddComponent(new Game.UI.MoneyPopup { MoneyParticle = particle, Label = label, Anchor = anchor });
        }
        var windows = new GameWindowsLayout();
        // The two numbers are the largest contents of any box and of any room. A room counts
        // itself as well: with 3 service places and 4 pieces of content it gives 1 + 3 + 4 = 8.
        // DefaultIfEmpty(1) keeps Max from throwing when the configs hold no boxes or no rooms.
        windows.Build(
            parts,
            canvasGo.Transform,
            GameConfigs.Current.CarWashes.SelectMany(c => c.WashinbBoxes).Select(b => b.Content.Length).DefaultIfEmpty(1).Max(),
            GameConfigs.Current.Rooms.Select(r => 1 + r.ServicePlaces.Length + r.Content.Length).DefaultIfEmpty(1).Max());
        // Built ahead of the selection, the rental and the keys, which all take windows from it.
        var fleet = FleetWindowsLayout.Build(parts, canvasGo.Transform);
        var carWashSelectables = SelectionLayout.Build(layout.CarWashes, cameraMovement, CameraFraming.Offset, windows, fleet.CarWashWindow);
        var roomSelectables = SelectionLayout.BuildRooms(rooms.Rooms, cameraMovement, CameraFraming.Offset, windows);
        // Rental is null when the room layout has no rental rooms, and then nothing of the rental
        // is built.
        if (roomLayout.Rental is { } rentalRooms)
            RentalLayout.Build(parts, worldRoot, rentalRooms, street, layout.StreetEnd, cameraMovement, fleet.CarServicesWindow, fleet.FleetWindow);
        var topBar = new TopBar();
        topBar.Build(parts, canvasGo.Transform);
        var bonuses = BonusScreens.Build(parts, canvasGo.Transform);
        var missions = MissionsLayout.Build(parts, canvasGo.Transform);
        var statistics = StatisticsLayout.Build(parts, systems, (RectTransform)missions.OpenButton.Transform);
        var settings = SettingsWindows.Build(parts, canvasGo.Transform);
        SaveNoticeLayout.Build(TopBar.BarHeight);
        // Registers an offer in the parts, so it has to stay above the StartingOfferCreator, which
        // copies the offers gathered up to that point.
        OfflineEarningsLayout.Build(parts, systems.Transform);
        var store = StoreScreens.Build(parts, canvasGo.Transform, topBar.GemsPanel, TopBar.BarHeight);
        // The offers handed over so far; the builders after this point queue none.
        systems.AddComponent(new StartingOfferCreator { QueueOffers = [.. parts.Offers] });
        var tutorial = TutorialLayout.Build(parts, canvasGo.Transform,
            new TutorialTargets(camera, cameraMovement, layout.CarWashes, carWashSelectables, windows, bonuses.SideInterface, roomSelectables));
        KeysLayout.Build(parts, systems, new KeysTargets(
            windowActivity,
            [new(Key.F, fleet.FleetWindow, fleet.FleetButton), new(Key.M, missions.Window, missions.OpenButton), new(Key.S, store.StoreWindow, store.StoreButton), new(Key.G, settings.SettingsWindow, settings.GearButton), new(Key.T, statistics.Window, statistics.OpenButton)],
            [.. carWashSelectables.Select(selectable => selectable.CameraTargetPoint)],
            camera, touch, tutorial.Beginner, tutorial.Dialog));

        var initializerGo = new GameObject("Initializer");
        // The spreads copy the lists as they stand now. A component added to the parts after this
        // line would be neither initialised nor destroyed by the Initializer.
        var initializer = initializerGo.AddComponent(new Initializer
        {
            InitializationComponents = [.. parts.Initializations],
            ThreadInitializationComponents = [.. parts.ThreadInitializations],
            DestroyableComponents = [.. parts.Destroyables],
        });
        initializerGo.AddComponent(new GameInfoInitializer { Initializer = initializer });

        parts.Add(new GameSceneObjects(carWashes, sender, carCreator, endWays, world, tap, carWashSelectables, cameraMovement, camera, topBar.MoneyLabel, topBar.GemsLabel, topBar.EnergyLabel, topBar.ClockLabel, badges.Badges.ToArray(), rooms, roomLayout.Sites, windows));
    }
}
