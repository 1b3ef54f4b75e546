/*
 * Builds the visitors' prefabs out of plain shapes, one per entry of a fixed table of looks.
 * CreateTemplates wraps each entry in a Prefab whose callback runs Build with a parent, so no
 * object exists until that callback is called. Build first makes the jointed body, then hands its
 * joints to the walk and idle motions, and last adds the components, each of which takes the ones
 * made before it. It returns the Visitor component, through which the caller reaches the whole
 * person.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Pooling;
using Engine.Rendering;
using Game.Visitors;

namespace Game.Scenes;

/// <summary>The people of the street: a low-poly person built from shapes, walking by the "IsWalk" flag, in several looks.</summary>
internal static class VisitorModels
{
    public const string IsWalk = "IsWalk";
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";

    /// <summary>Base walking speed of the agents; each visitor walks up to one unit faster or slower.</summary>
    public const float Speed = 2.4f;

    /// <summary>
    /// The four numbers are indexes into the visitor palettes, not colours, so Build throws if one
    /// lies past the end of its palette.
    /// </summary>
    private readonly record struct Look(int Skin, int Shirt, int Trousers, int Hair, bool LongHair);

    /// <summary>
    /// The rows use skins 0 to 3, shirts 0 to 5, trousers 0 to 2 and hair 0 to 3, so the palettes
    /// need at least 4, 6, 3 and 4 entries. A new row raises LookCount and adds a template by
    /// itself.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(0, 0, 0, 0, false),
        new(1, 1, 1, 1, true),
        new(2, 2, 0, 0, false),
        new(3, 3, 2, 0, true),
        new(0, 4, 1, 2, true),
        new(1, 5, 0, 3, false),
        new(2, 1, 2, 1, false),
        new(0, 3, 0, 2, true),
    ];

    public static int LookCount => Looks.Length;

    /// <summary>One template per look, for the visitor creator and the pool.</summary>
    public static Prefab<Visitor>[] CreateTemplates()
    {
        var templates = new Prefab<Visitor>[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            // The callback runs later, so it must capture locals made afresh in each pass.
            // Capturing i instead would give every template the loop's final value, 8, which is
            // past the end of the table.
            var look = Looks[i];
            var name = $"visitor.{i}";
            templates[i] = new Prefab<Visitor>(name, parent => Build(name, look, parent));
        }
        return templates;
    }

    private static Visitor Build(string name, Look look, Transform? parent)
    {
        // Built inactive: the pool places the visitor before it wakes.
        var root = new GameObject(name, parent, active: false);
        var skin = Palette.VisitorSkins[look.Skin];
        var shirt = Palette.VisitorShirts[look.Shirt];
        var trousers = Palette.VisitorTrousers[look.Trousers];
        var hair = Palette.VisitorHair[look.Hair];
        var model = new ShapeModelBuilder(root.Transform);

        // Placed beside the Body group and not inside it, so the motions that move Body leave the
        // shadow on the ground.
        var shadow = model.Plane("Shadow", new Vector3(0.08f, 0.02f, -0.05f), new Vector2(0.7f, 0.6f), Palette.Shadow);
        shadow.Lit = false;

        var body = model.Group("Body", Vector3.Zero);
        // The groups are hip joints: a swinging leg turns about its group's origin. The thigh
        // hangs from there, its centre 0.36 down and its height 0.72, so it spans 0.78 down to
        // 0.06, where the shoe takes over.
        var leftLeg = model.Group(body, "Leg.Left", new Vector3(-0.11f, 0.78f, 0));
        var rightLeg = model.Group(body, "Leg.Right", new Vector3(0.11f, 0.78f, 0));
        foreach (var leg in new[] { leftLeg, rightLeg })
        {
            model.Box(leg, "Thigh", new Vector3(0, -0.36f, 0), new Vector3(0.17f, 0.72f, 0.2f), trousers);
            model.Box(leg, "Shoe", new Vector3(0, -0.74f, 0.05f), new Vector3(0.18f, 0.09f, 0.3f), Palette.Tire);
        }
        model.Box(body, "Hips", new Vector3(0, 0.84f, 0), new Vector3(0.42f, 0.16f, 0.24f), trousers);
        model.Box(body, "Torso", new Vector3(0, 1.16f, 0), new Vector3(0.44f, 0.52f, 0.26f), shirt);
        // Shoulder joints, built like the hips. Sleeve and forearm overlap by 0.02, from 0.27 to
        // 0.29 below the joint, so no gap shows at the elbow.
        var leftArm = model.Group(body, "Arm.Left", new Vector3(-0.29f, 1.38f, 0));
        var rightArm = model.Group(body, "Arm.Right", new Vector3(0.29f, 1.38f, 0));
        foreach (var arm in new[] { leftArm, rightArm })
        {
            model.Box(arm, "Sleeve", new Vector3(0, -0.14f, 0), new Vector3(0.13f, 0.3f, 0.15f), shirt);
            model.Box(arm, "Forearm", new Vector3(0, -0.4f, 0), new Vector3(0.11f, 0.26f, 0.12f), skin);
        }
        model.Box(body, "Neck", new Vector3(0, 1.45f, 0), new Vector3(0.12f, 0.08f, 0.12f), skin);
        model.Sphere(body, "Head", new Vector3(0, 1.62f, 0), new Vector3(0.3f, 0.32f, 0.3f), skin);
        model.Sphere(body, "Hair", new Vector3(0, 1.7f, -0.03f), new Vector3(0.32f, 0.22f, 0.32f), hair);
        if (look.LongHair)
            model.Box(body, "Hair.Back", new Vector3(0, 1.56f, -0.12f), new Vector3(0.28f, 0.3f, 0.08f), hair);
        // The nose and the forward shift of the shoes make +Z the front, so long hair goes at
        // negative Z.
        model.Box(body, "Nose", new Vector3(0, 1.61f, 0.15f), new Vector3(0.05f, 0.06f, 0.05f), skin);

        var walk = new WalkMotion { Body = body, LeftLeg = leftLeg, RightLeg = rightLeg, LeftArm = leftArm, RightArm = rightArm, Frequency = 1.7f };
        var idle = new BobMotion { Part = body, Height = 0.012f, Frequency = 0.4f, ScalePulse = 0.01f };
        // The two transitions test the same flag for opposite values, so each state has a way out
        // and the flag alone decides between standing and walking.
        var controller = new AnimatorController()
            .AddBool(IsWalk)
            .AddState(IdleState, idle)
            .AddState(WalkState, walk)
            .AddTransition(IdleState, WalkState, IsWalk, true)
            .AddTransition(WalkState, IdleState, IsWalk, false);
        var animator = root.AddComponent(new Animator { Controller = controller });

        var agent = root.AddComponent(new NavAgent { Speed = Speed, Acceleration = 10f, AngularSpeed = 540f, StoppingDistance = 0.05f });
        var movement = root.AddComponent(new VisitorMovement { Agent = agent });
        var visitor = root.AddComponent(new Visitor { Movement = movement });
        root.AddComponent(new VisitorAnimation { Movement = movement, Animator = animator });
        return visitor;
    }
}
