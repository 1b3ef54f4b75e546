/*
 * Assembles trees, lamps, cars and people from primitive shapes under a root object whose origin
 * is on the ground. ShapeModelBuilder adds the parts in the root's local space, so moving or
 * turning the root carries the whole model. Tree and Lamp place their root themselves, while Car
 * and Person leave that to the caller. A person's limbs hang from joint groups, which the
 * animator's motions receive.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using P = FoamStreet.Sandbox.SandboxPalette;

namespace FoamStreet.Sandbox;

/// <summary>The sandbox's low-poly models, each a root object with shape children.</summary>
internal static class SandboxModels
{
    /// <summary>
    /// The height is a scale factor, not a length: at 1 the top of the upper crown is about 2.1
    /// units up. Offsets and sizes must both be multiplied by it, or the parts would drift apart.
    /// </summary>
    public static GameObject Tree(Transform parent, Vector3 position, float height = 1f)
    {
        var go = new GameObject("tree", parent);
        go.Transform.LocalPosition = position;
        Shadow(go.Transform, new Vector2(1.3f, 1.3f) * height);
        var m = new ShapeModelBuilder(go.Transform);
        m.Cylinder("trunk", new(0, 0.45f * height, 0), new(0.22f, 0.9f * height, 0.22f), P.Trunk);
        m.Sphere("crown", new(0, 1.25f * height, 0), new Vector3(1.2f, 1.1f, 1.2f) * height, P.Leaves);
        m.Sphere("crown.top", new(0.15f, 1.75f * height, -0.1f), new Vector3(0.75f, 0.7f, 0.75f) * height, P.LeavesLight);
        return go;
    }

    public static GameObject Lamp(Transform parent, Vector3 position)
    {
        var go = new GameObject("lamp", parent);
        go.Transform.LocalPosition = position;
        var m = new ShapeModelBuilder(go.Transform);
        m.Cylinder("pole", new(0, 1.1f, 0), new(0.1f, 2.2f, 0.1f), P.Lamp);
        m.Box("arm", new(0.25f, 2.15f, 0), new(0.5f, 0.08f, 0.08f), P.Lamp);
        var bulb = m.Sphere("bulb", new(0.48f, 2.05f, 0), new(0.22f, 0.18f, 0.22f), P.LampLight);
        // Unlit, so the bulb keeps its full colour whatever the scene's light.
        bulb.Lit = false;
        return go;
    }

    /// <summary>A soft dark oval on the ground under a model.</summary>
    public static void Shadow(Transform parent, Vector2 size, float height = 0.02f)
    {
        var go = new GameObject("shadow", parent);
        // Raised slightly, because a sprite level with the ground would flicker against it.
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // Lays the upright sprite flat, so the y of its size runs along z. It depends on Billboard
        // being false, which keeps the sprite from turning to the camera.
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        go.AddComponent(new SpriteRenderer { Sprite = SpriteAtlas.Circle, Color = new Color(0.05f, 0.1f, 0.15f, 0.22f), Size = size, Billboard = false });
    }

    /// <summary>
    /// The car faces +z, where its lights are, and is about 2 units long and 1 wide.
    /// </summary>
    public static GameObject Car(Transform parent, Color body, string name = "car")
    {
        var go = new GameObject(name, parent);
        Shadow(go.Transform, new Vector2(1.35f, 2.4f));
        var m = new ShapeModelBuilder(go.Transform);
        m.Box("body", new(0, 0.42f, 0), new(1.0f, 0.42f, 2.0f), body);
        m.Box("cabin", new(0, 0.8f, -0.1f), new(0.86f, 0.36f, 1.1f), P.Glass);
        m.Box("roof", new(0, 1.0f, -0.1f), new(0.9f, 0.06f, 1.0f), body);
        m.Box("bumper.front", new(0, 0.3f, 1.02f), new(1.02f, 0.14f, 0.08f), P.Tyre);
        m.Box("bumper.back", new(0, 0.3f, -1.02f), new(1.02f, 0.14f, 0.08f), P.Tyre);
        var light = m.Box("light.l", new(-0.32f, 0.5f, 1.0f), new(0.2f, 0.1f, 0.05f), P.LampLight);
        light.Lit = false;
        light = m.Box("light.r", new(0.32f, 0.5f, 1.0f), new(0.2f, 0.1f, 0.05f), P.LampLight);
        light.Lit = false;
        // The quarter turn about z lays each cylinder's axis across the car, making 0.16 the
        // tyre's width and 0.42 its diameter. At 0.22 up, the tyre just clears the ground.
        foreach (var (x, z) in new[] { (-0.5f, 0.62f), (0.5f, 0.62f), (-0.5f, -0.62f), (0.5f, -0.62f) })
            m.Cylinder("wheel", new(x, 0.22f, z), new(0.42f, 0.16f, 0.42f), P.Tyre, new(0, 0, 90));
        return go;
    }

    /// <summary>A person whose walk swings legs and arms; returns the root and the animator.</summary>
    public static (GameObject Root, Animator Animator) Person(Transform parent, Color shirt, string name = "person")
    {
        var go = new GameObject(name, parent);
        Shadow(go.Transform, new Vector2(0.6f, 0.5f));
        var m = new ShapeModelBuilder(go.Transform);
        // Holds every part but the shadow, so the idle bob moves the figure while its shadow stays
        // on the ground.
        var body = m.Group("body", Vector3.Zero);
        // The group sits at the hip and the leg box hangs 0.25 below it, so turning the group
        // swings the leg from its top and the foot reaches the ground at rest. The arms do the
        // same from the shoulder.
        var legL = m.Group(body, "leg.l", new(-0.11f, 0.5f, 0));
        var legR = m.Group(body, "leg.r", new(0.11f, 0.5f, 0));
        m.Box(legL, "leg", new(0, -0.25f, 0), new(0.16f, 0.5f, 0.18f), P.Trousers);
        m.Box(legR, "leg", new(0, -0.25f, 0), new(0.16f, 0.5f, 0.18f), P.Trousers);
        m.Capsule(body, "torso", new(0, 0.78f, 0), new(0.42f, 0.62f, 0.3f), shirt);
        var armL = m.Group(body, "arm.l", new(-0.27f, 0.98f, 0));
        var armR = m.Group(body, "arm.r", new(0.27f, 0.98f, 0));
        m.Box(armL, "arm", new(0, -0.22f, 0), new(0.11f, 0.46f, 0.13f), shirt);
        m.Box(armR, "arm", new(0, -0.22f, 0), new(0.11f, 0.46f, 0.13f), shirt);
        m.Sphere(body, "head", new(0, 1.26f, 0), new(0.32f, 0.34f, 0.32f), P.Skin);
        m.Box(body, "hair", new(0, 1.38f, -0.02f), new(0.3f, 0.1f, 0.3f), P.Hair);

        // Built after the parts, since the motions take references to them. Transitions find
        // states and the bool by name, so the strings must match; setting IsWalk on the returned
        // animator switches between standing and walking.
        var controller = new AnimatorController()
            .AddBool("IsWalk")
            .AddState("Idle", new BobMotion { Part = body, Height = 0.015f, Frequency = 0.6f, ScalePulse = 0f })
            .AddState("Walk", new WalkMotion { Body = body, LeftLeg = legL, RightLeg = legR, LeftArm = armL, RightArm = armR, Frequency = 1.6f })
            .AddTransition("Idle", "Walk", "IsWalk", true)
            .AddTransition("Walk", "Idle", "IsWalk", false);
        var animator = go.AddComponent(new Animator { Controller = controller });
        return (go, animator);
    }
}
