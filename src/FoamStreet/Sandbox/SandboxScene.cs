using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using P = FoamStreet.Sandbox.SandboxPalette;

namespace FoamStreet.Sandbox;

/// <summary>
/// A little street block that exercises the backend: lit shapes, a walking person, a car, a wash with a progress
/// ring and a money burst. It stands in for the game's scenes and stays reachable with --sandbox.
/// </summary>
public sealed class SandboxScene : ISceneBuilder
{
    public string Name => "Sandbox";

    public void Build(Scene scene)
    {
        var camera = new GameObject("camera");
        camera.Transform.LocalRotation = MathUtil.Euler(42f, 45f, 0f);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f) - camera.Transform.Forward * 40f;
        camera.AddComponent(new Camera { OrthographicSize = 8.5f, BackgroundColor = P.Sky, NearClipPlane = 0.3f, FarClipPlane = 200f });
        var sun = new GameObject("sun");
        sun.Transform.LocalEulerAngles = new(52f, 35f, 0f);
        sun.AddComponent(new DirectionalLight { Color = new(1f, 0.95f, 0.86f), Intensity = 0.72f, Ambient = new(0.5f, 0.53f, 0.6f) });

        var world = new GameObject("world");
        BuildGround(world.Transform);
        BuildCarWash(world.Transform, new Vector3(-2.2f, 0, 4f));
        BuildCafe(world.Transform, new Vector3(3.6f, 0, 4.4f));
        BuildShop(world.Transform, new Vector3(9.2f, 0, 4.6f));
        foreach (var p in new Vector3[] { new(0.8f, 0, 6.6f), new(6.4f, 0, 6.8f), new(-5.2f, 0, 4.6f), new(-1.5f, 0, -4.4f), new(-6.5f, 0, -4f), new(2.5f, 0, -4.2f), new(-4f, 0, -7.5f) })
            SandboxModels.Tree(world.Transform, p, 0.9f + MathF.Abs(p.X % 3f) * 0.1f);
        foreach (var x in new[] { -7f, 0f, 7f })
            SandboxModels.Lamp(world.Transform, new Vector3(x, 0, 1.3f));

        var car = SandboxModels.Car(world.Transform, P.CarRed);
        car.Transform.LocalPosition = new(-3f, 0, -0.6f);
        car.Transform.LocalEulerAngles = new(0, 90, 0);
        var parked = SandboxModels.Car(world.Transform, P.CarYellow, "parked car");
        parked.Transform.LocalPosition = new(-2.2f, 0, 3.9f);

        var (person, animator) = SandboxModels.Person(world.Transform, P.Shirt);
        person.AddComponent(new SandboxWalker { Animator = animator, Center = new(-4f, 0, -5.2f), Radius = 1.6f });

        new GameObject("quit log").AddComponent<SandboxQuitLog>();
        var music = new GameObject("music");
        music.AddComponent(new Engine.Audio.AudioSource { Clip = SandboxSounds.Tune(), Loop = true, Volume = 0.35f, PlayOnAwake = true });
    }

    private static void BuildGround(Transform parent)
    {
        var m = new ShapeModelBuilder(parent);
        m.Box("grass", new(0, -0.1f, 0), new(40f, 0.2f, 40f), P.Grass);
        m.Box("road", new(0, 0.01f, -0.6f), new(40f, 0.04f, 3.2f), P.Road);
        for (var x = -18f; x <= 18f; x += 3f)
            m.Box("road line", new(x, 0.04f, -0.6f), new(1.4f, 0.02f, 0.14f), P.RoadLine);
        m.Box("sidewalk.n", new(0, 0.06f, 1.6f), new(40f, 0.12f, 1.2f), P.Sidewalk);
        m.Box("sidewalk.s", new(0, 0.06f, -2.8f), new(40f, 0.12f, 1.2f), P.Sidewalk);
        m.Box("curb.n", new(0, 0.08f, 1.0f), new(40f, 0.16f, 0.12f), P.Curb);
        m.Box("curb.s", new(0, 0.08f, -2.2f), new(40f, 0.16f, 0.12f), P.Curb);
    }

    private static void BuildCarWash(Transform parent, Vector3 at)
    {
        var go = new GameObject("car wash", parent);
        go.Transform.LocalPosition = at;
        var m = new ShapeModelBuilder(go.Transform);
        m.Box("floor", new(0, 0.05f, 0), new(3.2f, 0.1f, 3.6f), P.Sidewalk);
        m.Box("wall.l", new(-1.5f, 1.1f, 0.3f), new(0.2f, 2.2f, 3.0f), P.WashWall);
        m.Box("wall.r", new(1.5f, 1.1f, 0.3f), new(0.2f, 2.2f, 3.0f), P.WashWall);
        m.Box("roof", new(0, 2.3f, 0.3f), new(3.4f, 0.25f, 3.3f), P.WashBlue);
        m.Box("sign", new(0, 2.75f, -1.25f), new(2.2f, 0.6f, 0.12f), P.WashDark);
        m.Box("stripe.l", new(-1.62f, 1.3f, 0.3f), new(0.04f, 0.3f, 3.0f), P.WashBlue);
        m.Box("stripe.r", new(1.62f, 1.3f, 0.3f), new(0.04f, 0.3f, 3.0f), P.WashBlue);
        m.Cylinder("brush.l", new(-1.0f, 1.0f, 0.6f), new(0.5f, 1.8f, 0.5f), P.WashBlue);
        m.Cylinder("brush.r", new(1.0f, 1.0f, 0.6f), new(0.5f, 1.8f, 0.5f), P.WashBlue);

        var ring = new GameObject("progress", go.Transform);
        ring.Transform.LocalPosition = new(0, 3.6f, -1.25f);
        ring.AddComponent(new SpriteRenderer { Shape = SpriteShape.Circle, Color = new Color(0.1f, 0.15f, 0.25f, 0.45f), Size = new(1.1f, 1.1f), DrawOnTop = true });
        var fill = ring.AddComponent(new SpriteRenderer { Shape = SpriteShape.Ring, Color = Color.FromBytes(120, 230, 120), Size = new(1.1f, 1.1f), DrawOnTop = true, SortingOrder = 1, RingThickness = 0.3f });
        var burst = new GameObject("money", go.Transform);
        burst.Transform.LocalPosition = new(0, 1.4f, -0.8f);
        var particles = burst.AddComponent(new ParticleBurst
        {
            Count = 14, Shape = ShapeKind.Cylinder, ShapeProportions = new(1f, 0.25f, 1f), SpreadAngle = 35f,
            MinSpeed = 3.5f, MaxSpeed = 5f, MinLifetime = 0.9f, MaxLifetime = 1.2f, StartSize = 0.32f, EndSize = 0.16f,
            StartColor = P.Coin, EndColor = P.Coin.WithAlpha(0.2f),
        });
        var sound = go.AddComponent(new Engine.Audio.AudioSource { Volume = 0.6f });
        go.AddComponent(new SandboxWashCycle { Fill = fill, Money = particles, Seconds = 2.5f, Sound = sound, Chime = SandboxSounds.Chime() });
    }

    private static void BuildCafe(Transform parent, Vector3 at)
    {
        var go = new GameObject("cafe", parent);
        go.Transform.LocalPosition = at;
        var m = new ShapeModelBuilder(go.Transform);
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
        m.Box("roof", new(0, 2.7f, 0), new(4.2f, 0.2f, 3.2f), P.ShopRoof);
        m.Box("door", new(0, 0.6f, 1.51f), new(0.8f, 1.2f, 0.05f), P.Door);
        m.Box("window.l", new(-1.3f, 1.5f, 1.51f), new(0.9f, 0.7f, 0.05f), P.Window);
        m.Box("window.r", new(1.3f, 1.5f, 1.51f), new(0.9f, 0.7f, 0.05f), P.Window);
    }
}
