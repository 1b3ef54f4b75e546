/*
 * Supplies the templates from which the street's cars are created. CreateTemplates pairs each
 * model id with a Shape and a list of colour indices and wraps every pair in a prefab whose
 * factory calls Build. Build assembles the car from boxes, cylinders and a shadow plane, then adds
 * the components that move and animate it. The front of a car points along +Z and the ground is at
 * y 0, which the paths and spawn points of the street rely on.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.Rendering;
using Engine.Splines;
using Game.Vehicles;

namespace Game.Scenes;

/// <summary>The car models of the street (hatchback, sedan, pickup and SUV, with the ids of the car data), built from shapes, each in several colours.</summary>
internal static class CarModels
{
    public const int Hatchback = 1;
    public const int Sedan = 2;
    public const int Pickup = 3;
    public const int Suv = 4;

    /// <summary>Cars of each model built while the scene loads: a full street of every car wash keeps about five of a model out at once.</summary>
    public const int PreloadPerModel = 8;

    /// <summary>
    /// Sizes of one model. Lift is the gap under the chassis, CabinShift moves the cabin along the
    /// car with positive values toward the front, and Wheel is the wheel's diameter.
    /// </summary>
    private readonly record struct Shape(float Length, float Width, float BodyHeight, float Lift, float CabinLength, float CabinHeight, float CabinShift, float Wheel);

    private static readonly Shape SedanShape = new(4.2f, 1.85f, 0.55f, 0.32f, 2.1f, 0.55f, -0.25f, 0.68f);
    private static readonly Shape HatchbackShape = new(3.6f, 1.8f, 0.58f, 0.3f, 2.0f, 0.6f, -0.45f, 0.64f);
    private static readonly Shape SuvShape = new(4.5f, 2.0f, 0.8f, 0.45f, 2.7f, 0.7f, -0.35f, 0.86f);
    private static readonly Shape PickupShape = new(4.8f, 1.95f, 0.7f, 0.42f, 1.6f, 0.7f, 0.75f, 0.84f);

    public static CarTemplate[] CreateTemplates()
    {
        // One template per model and colour, 4 + 4 + 3 + 4 = 15 in all. Templates of one model
        // share the id and differ in name and colour, for example car.1.2 and car.1.4.
        var templates = new List<CarTemplate>();
        (int Id, Shape Shape, int[] Colors)[] models =
        [
            (Hatchback, HatchbackShape, [2, 4, 0, 3]),
            (Sedan, SedanShape, [0, 1, 3, 5]),
            (Pickup, PickupShape, [0, 2, 1]),
            (Suv, SuvShape, [3, 1, 4, 5]),
        ];
        foreach (var (id, shape, colors) in models)
        {
            foreach (var colorIndex in colors)
            {
                // The indices above go up to 5, so the palette needs at least six car colours.
                var color = Palette.CarColors[colorIndex];
                var name = $"car.{id}.{colorIndex}";
                // The factory runs later, when a car is needed. The loop variables are new in each
                // pass, so each factory keeps its own name, shape and colour.
                templates.Add(new CarTemplate(id, new Prefab<CarMovement>(name, parent => Build(name, id, shape, color, parent))));
            }
        }
        return templates.ToArray();
    }

    private static CarMovement Build(string name, int id, Shape s, Color color, Transform? parent)
    {
        var root = new GameObject(name, parent);
        var mover = root.AddComponent(new SplineMover { Speed = 8f });
        var model = new ShapeModelBuilder(root.Transform);
        // Everything that sways goes into this group, which CarBodyAnimation moves; wheels and
        // shadow stay outside it and remain on the ground.
        var body = model.Group("Body", Vector3.Zero);
        var bodyBottom = s.Lift;
        model.Box(body, "Chassis", new Vector3(0, bodyBottom + s.BodyHeight / 2, 0), new Vector3(s.Width, s.BodyHeight, s.Length), color);
        model.Box(body, "Bumper.Front", new Vector3(0, bodyBottom + 0.12f, s.Length / 2 + 0.04f), new Vector3(s.Width * 0.96f, 0.22f, 0.12f), Palette.Pole);
        model.Box(body, "Bumper.Rear", new Vector3(0, bodyBottom + 0.12f, -s.Length / 2 - 0.04f), new Vector3(s.Width * 0.96f, 0.22f, 0.12f), Palette.Pole);
        // Centre height of the cabin, which sits on the chassis. For the sedan: 0.32 + 0.55 + 0.55
        // / 2 = 1.145.
        var cabinY = bodyBottom + s.BodyHeight + s.CabinHeight / 2;
        model.Box(body, "Cabin", new Vector3(0, cabinY, s.CabinShift), new Vector3(s.Width * 0.86f, s.CabinHeight, s.CabinLength), color);
        // Slightly wider than the cabin (0.88 against 0.86), so one box shows as windows on both
        // sides; the other panes stick out of the cabin ends in the same way.
        model.Box(body, "Glass.Side", new Vector3(0, cabinY + 0.04f, s.CabinShift), new Vector3(s.Width * 0.88f, s.CabinHeight * 0.62f, s.CabinLength * 0.86f), Palette.Glass);
        model.Box(body, "Glass.Front", new Vector3(0, cabinY + 0.02f, s.CabinShift + s.CabinLength / 2 + 0.01f), new Vector3(s.Width * 0.78f, s.CabinHeight * 0.7f, 0.06f), Palette.Glass);
        model.Box(body, "Glass.Rear", new Vector3(0, cabinY + 0.02f, s.CabinShift - s.CabinLength / 2 - 0.01f), new Vector3(s.Width * 0.78f, s.CabinHeight * 0.66f, 0.06f), Palette.Glass);
        model.Box(body, "Roof", new Vector3(0, cabinY + s.CabinHeight / 2 + 0.03f, s.CabinShift), new Vector3(s.Width * 0.8f, 0.06f, s.CabinLength * 0.9f), color);
        foreach (var side in new[] { -1f, 1f })
        {
            model.Box(body, "HeadLight", new Vector3(side * s.Width * 0.33f, bodyBottom + s.BodyHeight * 0.62f, s.Length / 2 + 0.01f), new Vector3(0.36f, 0.16f, 0.06f), Palette.HeadLight);
            model.Box(body, "TailLight", new Vector3(side * s.Width * 0.35f, bodyBottom + s.BodyHeight * 0.66f, -s.Length / 2 - 0.01f), new Vector3(0.32f, 0.14f, 0.06f), Palette.TailLight);
        }
        if (id == Pickup)
        {
            var bedY = bodyBottom + s.BodyHeight + 0.2f;
            // Places the bed behind the cabin: with length 4.8 its centre is at -1.15 and the
            // floor runs from -2.3 to 0, where the cabin's rear at -0.05 meets it.
            var bedZ = -s.Length / 2 + 1.25f;
            model.Box(body, "Bed.Floor", new Vector3(0, bodyBottom + s.BodyHeight + 0.01f, bedZ), new Vector3(s.Width * 0.86f, 0.04f, 2.3f), Palette.Pole);
            model.Box(body, "Bed.Side", new Vector3(-s.Width * 0.45f, bedY, bedZ), new Vector3(0.1f, 0.4f, 2.4f), color);
            model.Box(body, "Bed.Side", new Vector3(s.Width * 0.45f, bedY, bedZ), new Vector3(0.1f, 0.4f, 2.4f), color);
            model.Box(body, "Bed.Gate", new Vector3(0, bedY, -s.Length / 2 + 0.06f), new Vector3(s.Width * 0.9f, 0.4f, 0.1f), color);
        }
        if (id == Suv)
        {
            model.Box(body, "RoofRack", new Vector3(0, cabinY + s.CabinHeight / 2 + 0.12f, s.CabinShift), new Vector3(s.Width * 0.7f, 0.08f, s.CabinLength * 0.7f), Palette.Pole);
        }
        // Height 0.07 lies just above the lot's painted lines, whose top is at 0.065, so the
        // shadow falls over them.
        var shadow = model.Plane("Shadow", new Vector3(0.25f, 0.07f, -0.2f), new Vector2(s.Width + 0.5f, s.Length + 0.4f), Palette.Shadow);
        shadow.Lit = false;
        var wheelY = s.Wheel / 2;
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
            {
                // Half the diameter as height rests the wheel on the ground. For the sedan, x is
                // 0.925 - 0.12 = 0.805 and z is 2.1 - 0.578 = 1.522 to either side.
                var position = new Vector3(x * (s.Width / 2 - 0.12f), wheelY, z * (s.Length / 2 - s.Wheel * 0.85f));
                // The quarter turn about Z lays the cylinder's axis across the car.
                model.Cylinder(root.Transform, "Wheel", position, new Vector3(s.Wheel, 0.34f, s.Wheel), Palette.Tire, new Vector3(0, 0, 90));
                model.Cylinder(root.Transform, "Hub", position + new Vector3(x * 0.18f, 0, 0), new Vector3(s.Wheel * 0.45f, 0.04f, s.Wheel * 0.45f), Palette.Hub, new Vector3(0, 0, 90));
            }
        }
        var animation = root.AddComponent(new CarBodyAnimation { Body = body, Height = id == Suv ? 0.045f : 0.03f });
        // Added last because it needs the mover and the animation made above.
        return root.AddComponent(new CarMovement { Id = id, SplineMover = mover, MoveAnimation = animation });
    }
}
