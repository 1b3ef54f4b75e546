/*
 * Builds the whole sandbox street in one pass: camera, light, navigation surface, buildings,
 * props, cars, people, sound and finally the interface. Static helpers each add one part under the
 * world object, with positions local to that part. BuildCarWash hands back the label anchor and
 * the wash cycle, because the interface needs both. The interface comes last since its callbacks
 * capture the camera, wash, person, lamps and music made before it. After Build returns, the
 * attached behaviours and those callbacks drive the scene.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Splines;
using Engine.Tweening;
using Engine.UI;
using P = FoamStreet.Sandbox.SandboxPalette;

namespace FoamStreet.Sandbox;

/// <summary>
/// A little street block that exercises the engine and the backend: lit shapes under the orthographic camera (drag
/// to pan, wheel to zoom), a person walking around an obstacle, cars on a spline, looping tweens, a wash with a
/// progress ring and a money burst, and a canvas with rich text, buttons, toggles and a scroll view.
/// It stands in for the game's scenes and stays reachable with --sandbox.
/// </summary>
public sealed class SandboxScene : ISceneBuilder
{
    public string Name => "Sandbox";

    public void Build(Scene scene)
    {
        // Registered before BuildCarWash names this sprite for the progress fill.
        SpriteAtlas.Register(new SpriteDefinition(ProgressRing, Engine.UI.SpriteShape.Ring) { Aspect = 1f, Thickness = 0.3f });
        var cameraObject = new GameObject("camera");
        cameraObject.Transform.LocalRotation = MathUtil.Euler(42f, 45f, 0f);
        // The rotation must be set first, because Forward follows from it. Stepping back 40 units
        // along Forward puts Home in the middle of the view; under an orthographic camera that
        // distance affects clipping, not apparent size.
        cameraObject.Transform.LocalPosition = Home - cameraObject.Transform.Forward * 40f;
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = 8.5f, BackgroundColor = P.Sky, NearClipPlane = 0.3f, FarClipPlane = 200f });
        // The zoom limits 4 and 14 are repeated in the ZoomIn and ZoomOut callbacks below, so
        // change them together.
        cameraObject.AddComponent(new TouchCamera { Camera = camera, MinZoom = 4f, MaxZoom = 14f, PanAreaMin = new(-30f, -30f), PanAreaMax = new(20f, 20f) });
        // Set on the type and not on one camera, so it serves any TouchCamera; it lets the camera
        // ask whether the pointer is on the interface.
        TouchCamera.PointerOverUI = () => EventSystem.IsPointerOverUI;

        var sun = new GameObject("sun");
        sun.Transform.LocalEulerAngles = new(52f, 35f, 0f);
        sun.AddComponent(new DirectionalLight { Color = new(1f, 0.95f, 0.86f), Intensity = 0.72f, Ambient = new(0.5f, 0.53f, 0.6f) });

        var world = new GameObject("world");
        // Both patrol ends must lie on this surface. At 0.2 a cell, 16 by 2 units gives 80 by 10
        // cells.
        world.AddComponent(new NavSurface { Origin = new(-6f, 0f, 1.0f), Size = new(16f, 2.0f), CellSize = 0.2f, AgentRadius = 0.25f });
        BuildGround(world.Transform);
        var wash = BuildCarWash(world.Transform, new Vector3(-2.2f, 0, 4f));
        BuildCafe(world.Transform, new Vector3(3.9f, 0, 4.4f));
        BuildShop(world.Transform, new Vector3(9.2f, 0, 4.6f));
        // The last argument varies with x, so the trees differ but come out the same on each run.
        // The remainder keeps its sign in C#, hence Abs: x = -7.5 leaves -1.5, which gives 0.9 +
        // 0.15 = 1.05.
        foreach (var p in new Vector3[] { new(0.6f, 0, 6.6f), new(6.4f, 0, 6.8f), new(-5.2f, 0, 4.6f), new(-1.5f, 0, -4.4f), new(-7.5f, 0, -4.4f), new(2.5f, 0, -4.2f), new(-4f, 0, -9.5f) })
            SandboxModels.Tree(world.Transform, p, 0.9f + MathF.Abs(p.X % 3f) * 0.1f);
        // Keeps one renderer from each lamp. The Lamps toggle switches that renderer's parent
        // object, so it relies on the renderer sitting directly under the part to hide.
        var lamps = new List<ShapeRenderer>();
        foreach (var x in new[] { -7f, 0f, 7f })
            lamps.Add(SandboxModels.Lamp(world.Transform, new Vector3(x, 0, 1.3f)).GetComponentInChildren<ShapeRenderer>()!);

        // Stands inside the wash, which is placed at the same x, and gets no mover, so it stays
        // there.
        var parked = SandboxModels.Car(world.Transform, P.CarYellow, "parked car");
        parked.Transform.LocalPosition = new(-2.2f, 0, 3.9f);
        BuildTraffic(world.Transform);

        // A planter stands on the sidewalk; the person walks around it, never onto the road.
        var planter = new GameObject("planter", world.Transform);
        // The height 0.12 is the top of the sidewalk. The box covers x 0.5 to 1.9 and z 1.15 to
        // 1.95, squarely across the patrol's straight line at z = 1.6.
        planter.Transform.LocalPosition = new(1.2f, 0.12f, 1.55f);
        var pm = new ShapeModelBuilder(planter.Transform);
        pm.Box("box", new(0, 0.3f, 0), new(1.4f, 0.6f, 0.8f), P.Obstacle);
        pm.Box("soil", new(0, 0.62f, 0), new(1.2f, 0.06f, 0.6f), P.Trunk);
        foreach (var (fx, fz) in new[] { (-0.4f, -0.05f), (0.05f, 0.08f), (0.45f, -0.06f) }) pm.Sphere("flower", new(fx, 0.82f, fz), new(0.4f, 0.36f, 0.4f), fx > 0f ? P.CafeRoof : P.Shop);
        // Same centre and size as the drawn box, so the blocked area matches what is seen; resize
        // both together.
        planter.AddComponent(new NavObstacle { Center = new(0, 0.3f, 0), Size = new(1.4f, 0.6f, 0.8f) });

        var (person, animator) = SandboxModels.Person(world.Transform, P.Shirt);
        person.Transform.LocalPosition = new(-1.5f, 0.12f, 1.6f);
        // The stopping distance equals the 0.05 that SandboxPatrol accepts as arrival. A larger
        // one could halt the agent short of that, and the patrol would never turn round.
        person.AddComponent(new NavAgent { Speed = 1.4f, Acceleration = 6f, StoppingDistance = 0.05f });
        // PointA repeats the start position, because the patrol's first leg heads for PointB.
        person.AddComponent(new SandboxPatrol { Animator = animator, PointA = new(-1.5f, 0.12f, 1.6f), PointB = new(3.8f, 0.12f, 1.6f) });
        var (waiter, _) = SandboxModels.Person(world.Transform, P.CafeRoof, "waiter");
        waiter.Transform.LocalPosition = new(3.5f, 0f, 2.5f);
        waiter.Transform.LocalEulerAngles = new(0f, 200f, 0f);

        new GameObject("lifecycle log").AddComponent<SandboxLifecycleLog>();
        var music = new GameObject("music").AddComponent(new Engine.Audio.AudioSource { Clip = SandboxSounds.Tune(), Loop = true, Volume = 0.35f, PlayOnAwake = true });

        // WashNow only moves the cycle's clock to its end; the payout follows in the cycle's next
        // Update. Zoom steps are 2 units from the current size and clamped: zooming in from 8.5
        // gives 6.5, 4.5, then 4. A press during a running zoom counts from the size reached so
        // far.
        SandboxInterface.Build(camera, wash.Label, new SandboxInterface.Actions(
            WashNow: () => wash.Cycle.Finish(),
            ZoomIn: () => camera.TweenOrthographicSize(MathF.Max(4f, camera.OrthographicSize - 2f), 0.3f).SetEase(Ease.OutQuad),
            ZoomOut: () => camera.TweenOrthographicSize(MathF.Min(14f, camera.OrthographicSize + 2f), 0.3f).SetEase(Ease.OutQuad),
            Recenter: () => cameraObject.Transform.TweenPosition(Home - cameraObject.Transform.Forward * 40f, 0.4f).SetEase(Ease.OutQuad),
            Music: on => music.Mute = !on,
            Walk: on => person.GetComponent<NavAgent>()!.IsStopped = !on,
            Lamps: on => { foreach (var lamp in lamps) lamp.GameObject.Transform.Parent!.GameObject.SetActive(on); }));
    }

    private const string ProgressRing = "sandbox.ring";
    /// <summary>
    /// The ground point the view centres on, used for both the starting position and Recenter.
    /// </summary>
    private static readonly Vector3 Home = new(-2.0f, 0f, 1.6f);

    /// <summary>
    /// Lays two lanes whose points run in opposite x order, so the cars drive in opposite
    /// directions. The lanes lie near z = -1.4 and 0.2, each 0.8 from the road's centre line at
    /// -0.6. Their ends at x = ±22 are 2 units past the ground's edge, so cars start and finish off
    /// the street.
    /// </summary>
    private static void BuildTraffic(Transform parent)
    {
        var east = new GameObject("lane.east", parent).AddComponent(new SplinePath { Points = [new(-22f, 0f, -1.4f), new(-6f, 0f, -1.4f), new(6f, 0f, -1.4f), new(22f, 0f, -1.4f)] });
        var west = new GameObject("lane.west", parent).AddComponent(new SplinePath { Points = [new(22f, 0f, 0.2f), new(4f, 0f, 0.2f), new(-3f, 0f, 0.35f), new(-22f, 0f, 0.2f)] });
        var red = SandboxModels.Car(parent, P.CarRed, "red car");
        red.AddComponent(new SplineMover { Path = east, Speed = 4.5f });
        // SandboxTraffic looks up the SplineMover on its own object and restarts it after each
        // run, so both components belong on the car.
        red.AddComponent(new SandboxTraffic { GapSeconds = 0.5f });
        var blue = SandboxModels.Car(parent, P.WashBlue, "blue car");
        blue.AddComponent(new SplineMover { Path = west, Speed = 3.2f, Ease = Ease.InOutSine });
        blue.AddComponent(new SandboxTraffic { GapSeconds = 2f });
    }

    /// <summary>
    /// Stacks the layers at different heights so that no two top faces coincide: grass at 0, road
    /// at 0.03, lines at 0.05, sidewalks at 0.12 and curbs at 0.16.
    /// </summary>
    private static void BuildGround(Transform parent)
    {
        var m = new ShapeModelBuilder(parent);
        m.Box("grass", new(0, -0.1f, 0), new(40f, 0.2f, 40f), P.Grass);
        m.Box("road", new(0, 0.01f, -0.6f), new(40f, 0.04f, 3.2f), P.Road);
        // Steps from -18 to 18 by 3, giving 13 dashes of 1.4 with gaps of 1.6.
        for (var x = -18f; x <= 18f; x += 3f)
            m.Box("road line", new(x, 0.04f, -0.6f), new(1.4f, 0.02f, 0.14f), P.RoadLine);
        // Covers z 1.0 to 2.2 and so begins where the road ends; the curb hides that seam.
        m.Box("sidewalk.n", new(0, 0.06f, 1.6f), new(40f, 0.12f, 1.2f), P.Sidewalk);
        m.Box("sidewalk.s", new(0, 0.06f, -2.8f), new(40f, 0.12f, 1.2f), P.Sidewalk);
        m.Box("curb.n", new(0, 0.08f, 1.0f), new(40f, 0.16f, 0.12f), P.Curb);
        m.Box("curb.s", new(0, 0.08f, -2.2f), new(40f, 0.16f, 0.12f), P.Curb);
    }

    private static (Transform Label, SandboxWashCycle Cycle) BuildCarWash(Transform parent, Vector3 at)
    {
        var go = new GameObject("car wash", parent);
        go.Transform.LocalPosition = at;
        var m = new ShapeModelBuilder(go.Transform);
        m.Box("floor", new(0, 0.05f, 0), new(3.2f, 0.1f, 3.6f), P.Sidewalk);
        m.Box("wall.l", new(-1.5f, 1.1f, 0.3f), new(0.2f, 2.2f, 3.0f), P.WashWall);
        m.Box("wall.r", new(1.5f, 1.1f, 0.3f), new(0.2f, 2.2f, 3.0f), P.WashWall);
        m.Box("roof", new(0, 2.3f, 0.3f), new(3.4f, 0.25f, 3.3f), P.WashBlue);
        // Kept in a local because SandboxLoops receives its transform below.
        var sign = m.Box("sign", new(0, 2.75f, -1.25f), new(2.2f, 0.6f, 0.12f), P.WashDark);
        m.Box("stripe.l", new(-1.62f, 1.3f, 0.3f), new(0.04f, 0.3f, 3.0f), P.WashBlue);
        m.Box("stripe.r", new(1.62f, 1.3f, 0.3f), new(0.04f, 0.3f, 3.0f), P.WashBlue);
        var brushes = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            // The pivot is the brush's axis. The stripe sits 0.2 off it, so a turn can be seen,
            // which a plain cylinder would not show.
            var pivot = m.Group(i == 0 ? "brush.l" : "brush.r", new(i == 0 ? -1.05f : 1.05f, 1.0f, 0.6f));
            m.Cylinder(pivot, "bristles", Vector3.Zero, new(0.5f, 1.8f, 0.5f), P.WashBlue);
            m.Box(pivot, "stripe", new(0.2f, 0f, 0f), new(0.14f, 1.82f, 0.14f), P.WashWall);
            brushes[i] = pivot;
        }
        go.AddComponent(new SandboxLoops { Sign = sign.Transform, Brushes = brushes });

        var ring = new GameObject("progress", go.Transform);
        ring.Transform.LocalPosition = new(0, 3.6f, -1.25f);
        // The dark disc is the ring's backdrop. Both draw on top of the scene, and the fill's
        // SortingOrder of 1 keeps it in front.
        ring.AddComponent(new SpriteRenderer { Sprite = SpriteAtlas.Circle, Color = new Color(0.1f, 0.15f, 0.25f, 0.45f), Size = new(1.1f, 1.1f), DrawOnTop = true });
        var fill = ring.AddComponent(new SpriteRenderer { Sprite = ProgressRing, Color = Color.FromBytes(120, 230, 120), Size = new(1.1f, 1.1f), DrawOnTop = true, SortingOrder = 1 });
        var burst = new GameObject("money", go.Transform);
        burst.Transform.LocalPosition = new(0, 2.9f, -1.6f);
        // Flat cylinders, a quarter as high as wide, pass for coins. SandboxWashCycle plays the
        // burst each time a wash ends.
        var particles = burst.AddComponent(new ParticleBurst
        {
            Count = 14, Shape = ShapeKind.Cylinder, ShapeProportions = new(1f, 0.25f, 1f), SpreadAngle = 35f,
            MinSpeed = 4f, MaxSpeed = 5.5f, MinLifetime = 1.0f, MaxLifetime = 1.3f, StartSize = 0.42f,
            StartColor = P.Coin, EndColor = P.CoinDark, EndSize = 0.12f, Lit = false,
        });
        var sound = go.AddComponent(new Engine.Audio.AudioSource { Volume = 0.6f });
        // Seconds replaces the default of 3. The cycle turns elapsed time into degrees of fill, so
        // 1 s of 4 shows 90.
        var cycle = go.AddComponent(new SandboxWashCycle { Fill = fill, Money = particles, Seconds = 4f, Sound = sound, Chime = SandboxSounds.Chime() });
        // An empty object that only marks a position, above the ring at 3.6, for the interface's
        // label.
        var label = new GameObject("label anchor", go.Transform);
        label.Transform.LocalPosition = new(0, 5.2f, -1.25f);
        return (label.Transform, cycle);
    }

    private static void BuildCafe(Transform parent, Vector3 at)
    {
        var go = new GameObject("cafe", parent);
        go.Transform.LocalPosition = at;
        var m = new ShapeModelBuilder(go.Transform);
        // The walls' front face is at z = -1.4. Door and window are centred at -1.41, so they
        // stand slightly proud and do not flicker against the wall.
        m.Box("walls", new(0, 1.0f, 0), new(3.4f, 2.0f, 2.8f), P.Cafe);
        m.Box("roof", new(0, 2.12f, 0), new(3.6f, 0.24f, 3.0f), P.CafeRoof);
        m.Box("awning", new(0, 1.55f, -1.6f), new(3.0f, 0.08f, 0.6f), P.CafeRoof, new(-15, 0, 0));
        m.Box("door", new(-0.8f, 0.6f, -1.41f), new(0.6f, 1.2f, 0.05f), P.Door);
        m.Box("window", new(0.7f, 1.0f, -1.41f), new(1.2f, 0.7f, 0.05f), P.Window);
        m.Cylinder("table", new(1.2f, 0.35f, -2.4f), new(0.6f, 0.06f, 0.6f), P.WashWall);
        m.Cylinder("table leg", new(1.2f, 0.17f, -2.4f), new(0.08f, 0.34f, 0.08f), P.Lamp);
    }

    private static void BuildShop(Transform parent, Vector3 at)
    {
        var go = new GameObject("shop", parent);
        go.Transform.LocalPosition = at;
        var m = new ShapeModelBuilder(go.Transform);
        m.Box("walls", new(0, 1.3f, 0), new(4f, 2.6f, 3f), P.Shop);
        // Spans heights 2.6 to 2.8, resting exactly on the walls; a change of wall height must
        // move it too.
        m.Box("roof", new(0, 2.7f, 0), new(4.2f, 0.2f, 3.2f), P.ShopRoof);
        m.Box("door", new(0, 0.6f, 1.51f), new(0.8f, 1.2f, 0.05f), P.Door);
        m.Box("window.l", new(-1.3f, 1.5f, 1.51f), new(0.9f, 0.7f, 0.05f), P.Window);
        m.Box("window.r", new(1.3f, 1.5f, 1.51f), new(0.9f, 0.7f, 0.05f), P.Window);
    }
}
