/*
 * Builds simple scenery from boxes, cylinders, spheres and cones, which a ShapeModelBuilder places
 * under a given parent. Most props make a group and lay out their parts in its local space with
 * the ground at y = 0; Hydrant, Bin and Cone hang their parts straight on the parent. The progress
 * bar, coin burst and path return a component for the caller to use. Some object names matter:
 * WalkGround finds lamps, bus stops, hydrants and bins by name to make them obstacles.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Splines;
using Game.Decor;
using Tolv.Progress;

namespace Game.Scenes;

/// <summary>Small helpers that put the town's shapes and paths into the scene.</summary>
internal sealed class ShapeKit
{
    public ShapeKit(Transform root) => Model = new ShapeModelBuilder(root);

    public ShapeModelBuilder Model { get; }

    public Transform Group(Transform parent, string name, Vector3 position, float yaw = 0) =>
        Model.Group(parent, name, position, yaw == 0 ? null : new Vector3(0, yaw, 0));

    public ShapeRenderer Box(Transform parent, string name, Vector3 center, Vector3 size, Color color) =>
        Model.Box(parent, name, center, size, color);

    /// <summary>A slab whose top face lies at <paramref name="top"/>.</summary>
    public ShapeRenderer Slab(Transform parent, string name, float x0, float x1, float z0, float z1, float top, float thickness, Color color) =>
        Model.Box(parent, name, new Vector3((x0 + x1) / 2, top - thickness / 2, (z0 + z1) / 2), new Vector3(MathF.Abs(x1 - x0), thickness, MathF.Abs(z1 - z0)), color);

    /// <summary>A bar facing the camera that fills as a timer runs; it stands on an object of its own so it can be hidden.</summary>
    public ShapeFillProgressBar ProgressBar(Transform parent, string name, Vector3 position, Quaternion facing, float width)
    {
        var root = new GameObject(name, parent);
        root.Transform.SetPositionAndRotation(position, facing);
        var barObject = new GameObject("Bar", root.Transform);
        // For a width of 2 the track is 2.2 by 0.3 and the fill 2 by 0.2, which leaves a rim of
        // 0.1 at the ends and 0.05 above and below.
        var track = Box(barObject.Transform, "Track", Vector3.Zero, new Vector3(width + 0.2f, width * 0.15f, 0.1f), Palette.Pole);
        track.Lit = false;
        // Moved 0.06 along z, the fill has its front at 0.11 against the track's 0.05, so the two
        // do not flicker in one plane.
        var fill = Box(barObject.Transform, "Fill", new Vector3(0, 0, 0.06f), new Vector3(width, width * 0.1f, 0.1f), Palette.Bill);
        fill.Lit = false;
        // Width repeats the fill's full length, so change both together. The component sits on the
        // inner object; switching that off hides track and fill but leaves the root in place.
        return barObject.AddComponent(new ShapeFillProgressBar { Fill = fill, Width = width, IsReverse = true });
    }

    /// <summary>The burst of coins that rises over a place when it is paid or has served someone.</summary>
    public static MoneyParticle CoinBurst(Transform parent, Vector3 local, int count, float scale)
    {
        var go = new GameObject("MoneyParticle", parent);
        go.Transform.LocalPosition = local;
        // Speeds and sizes grow with the scale but lifetimes do not: at scale 2 the coins leave at
        // 6 to 10 and live no longer.
        var burst = go.AddComponent(new ParticleBurst
        {
            Count = count,
            Direction = Vector3.UnitY,
            SpreadAngle = 40f,
            MinSpeed = 3f * scale,
            MaxSpeed = 5f * scale,
            MinLifetime = 0.8f,
            MaxLifetime = 1.2f,
            StartSize = 0.38f * scale,
            EndSize = 0.2f * scale,
            StartColor = Palette.Coin,
            EndColor = Palette.Bill.WithAlpha(0.2f),
            Shape = ShapeKind.Cylinder,
            ShapeProportions = new Vector3(1f, 0.2f, 1f),
        });
        return go.AddComponent(new MoneyParticle { Particle = burst });
    }

    /// <summary>
    /// Offsets and sizes are both multiplied by the scale, so the parts stay joined: at scale 2 the
    /// trunk is 2.8 high, centred at 1.4, and still starts on the ground.
    /// </summary>
    public void Tree(Transform parent, Vector3 at, float scale, bool round)
    {
        var tree = Group(parent, "Tree", at);
        // The height of 0.06 is not scaled, which keeps the shadow close to the ground under a
        // large tree too.
        var shadow = Model.Part(tree, "Shadow", Engine.Rendering.ShapeKind.Cylinder, new Vector3(0.35f * scale, 0.06f, 0.2f * scale), new Vector3(2.0f, 0.01f, 2.0f) * scale, Palette.Shadow);
        shadow.Lit = false;
        Model.Cylinder(tree, "Trunk", new Vector3(0, 0.7f * scale, 0), new Vector3(0.3f, 1.4f, 0.3f) * scale, Palette.Trunk);
        if (round)
        {
            Model.Sphere(tree, "Crown", new Vector3(0, 2.0f * scale, 0), new Vector3(1.9f, 1.7f, 1.9f) * scale, Palette.Leaves);
            Model.Sphere(tree, "Crown.Top", new Vector3(0.25f * scale, 2.7f * scale, -0.15f * scale), new Vector3(1.2f, 1.1f, 1.2f) * scale, Palette.LeavesLight);
        }
        else
        {
            Model.Cone(tree, "Crown", new Vector3(0, 2.0f * scale, 0), new Vector3(1.9f, 1.8f, 1.9f) * scale, Palette.Leaves);
            Model.Cone(tree, "Crown.Top", new Vector3(0, 2.9f * scale, 0), new Vector3(1.4f, 1.4f, 1.4f) * scale, Palette.LeavesLight);
        }
    }

    /// <summary>
    /// Expects an armDirection of 1 or -1, as it multiplies the offsets but not the sizes: at 1 the
    /// arm runs from the pole's axis to 0.9, while 2 would start it at 0.45, clear of the pole.
    /// </summary>
    public void Lamp(Transform parent, Vector3 at, float armDirection)
    {
        var lamp = Group(parent, "Lamp", at);
        Model.Cylinder(lamp, "Pole", new Vector3(0, 2.0f, 0), new Vector3(0.14f, 4.0f, 0.14f), Palette.Pole);
        Model.Box(lamp, "Arm", new Vector3(0.45f * armDirection, 3.95f, 0), new Vector3(0.9f, 0.08f, 0.1f), Palette.Pole);
        Model.Box(lamp, "Head", new Vector3(0.85f * armDirection, 3.85f, 0), new Vector3(0.45f, 0.14f, 0.28f), Palette.Pole);
        var light = Model.Box(lamp, "Light", new Vector3(0.85f * armDirection, 3.76f, 0), new Vector3(0.36f, 0.05f, 0.2f), Palette.Lamp);
        light.Lit = false;
    }

    /// <summary>
    /// Door and windows are put on the +z side, so yaw decides where the front looks.
    /// </summary>
    public void House(Transform parent, Vector3 at, Vector3 size, Color wall, Color roof, float yaw)
    {
        var house = Group(parent, "House", at, yaw);
        Model.Box(house, "Walls", new Vector3(0, size.Y / 2, 0), size, wall);
        // Raised by half its thickness, the eave rests on the wall tops; the roof then starts 0.01
        // inside it, so no gap shows.
        Model.Box(house, "Eave", new Vector3(0, size.Y + 0.08f, 0), new Vector3(size.X + 0.5f, 0.16f, size.Z + 0.5f), roof);
        Model.Box(house, "Roof", new Vector3(0, size.Y + 0.55f, 0), new Vector3(size.X * 0.7f, 0.8f, size.Z + 0.3f), roof);
        Model.Box(house, "Door", new Vector3(0, 0.9f, size.Z / 2 + 0.02f), new Vector3(1.0f, 1.8f, 0.06f), Palette.Wood);
        // One window for each full 2.2 of width, but at least one: a width of 7 gives 3, centred
        // at about -2.33, 0 and 2.33.
        var windows = Math.Max(1, (int)(size.X / 2.2f));
        // One row for each full 2.6 of height, but at least one: a height of 6 gives two, centred
        // at 1.5 and 4.1.
        for (var floor = 0; floor < Math.Max(1, (int)(size.Y / 2.6f)); floor++)
        {
            for (var i = 0; i < windows; i++)
            {
                var x = -size.X / 2 + size.X * (i + 0.5f) / windows;
                // Half the door (0.5) and half a window (0.4) make 0.9, so a ground floor window
                // nearer than that would overlap the door. A house with a single window column has
                // none on the ground floor.
                if (floor == 0 && MathF.Abs(x) < 0.9f)
                    continue;
                Model.Box(house, "Window", new Vector3(x, 1.5f + floor * 2.6f, size.Z / 2 + 0.02f), new Vector3(0.8f, 0.9f, 0.06f), Palette.Glass);
            }
        }
    }

    /// <summary>
    /// The back is at -z, so a sitter looks along +z before yaw is applied.
    /// </summary>
    public void Bench(Transform parent, Vector3 at, float yaw)
    {
        var bench = Group(parent, "Bench", at, yaw);
        Model.Box(bench, "Seat", new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.1f, 0.5f), Palette.Wood);
        Model.Box(bench, "Back", new Vector3(0, 0.75f, -0.22f), new Vector3(1.6f, 0.45f, 0.08f), Palette.Wood);
        Model.Box(bench, "Leg.L", new Vector3(-0.65f, 0.22f, 0), new Vector3(0.1f, 0.44f, 0.45f), Palette.Pole);
        Model.Box(bench, "Leg.R", new Vector3(0.65f, 0.22f, 0), new Vector3(0.1f, 0.44f, 0.45f), Palette.Pole);
    }

    /// <summary>
    /// The open side is +z. WalkGround blocks local z from -0.675 to -0.225 for the back wall and
    /// seat, so move these parts and that obstacle together.
    /// </summary>
    public void BusStop(Transform parent, Vector3 at, float yaw)
    {
        var stop = Group(parent, "BusStop", at, yaw);
        Model.Box(stop, "Roof", new Vector3(0, 2.5f, 0), new Vector3(3.2f, 0.12f, 1.4f), Palette.BoxRoof);
        Model.Box(stop, "Back", new Vector3(0, 1.3f, -0.6f), new Vector3(3f, 2.2f, 0.06f), Palette.Water with { A = 0.55f });
        Model.Box(stop, "Post.L", new Vector3(-1.5f, 1.25f, -0.6f), new Vector3(0.1f, 2.5f, 0.1f), Palette.Steel);
        Model.Box(stop, "Post.R", new Vector3(1.5f, 1.25f, -0.6f), new Vector3(0.1f, 2.5f, 0.1f), Palette.Steel);
        Model.Box(stop, "Seat", new Vector3(0, 0.5f, -0.35f), new Vector3(2.4f, 0.1f, 0.4f), Palette.Wood);
        Model.Box(stop, "Sign.Pole", new Vector3(1.9f, 1.3f, 0.3f), new Vector3(0.08f, 2.6f, 0.08f), Palette.Pole);
        // The quarter turn about x stands the flat disc upright, its face along z.
        Model.Cylinder(stop, "Sign", new Vector3(1.9f, 2.5f, 0.3f), new Vector3(0.5f, 0.05f, 0.5f), Palette.BoxTrim, new Vector3(90, 0, 0));
    }

    /// <summary>
    /// WalkGround matches the exact name "Hydrant" and relies on that part's scale for the
    /// obstacle's size, so the cap and arm do not block walkers.
    /// </summary>
    public void Hydrant(Transform parent, Vector3 at)
    {
        Model.Cylinder(parent, "Hydrant", at + new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.7f, 0.3f), Palette.TailLight);
        Model.Sphere(parent, "Hydrant.Cap", at + new Vector3(0, 0.72f, 0), new Vector3(0.3f, 0.2f, 0.3f), Palette.TailLight);
        Model.Box(parent, "Hydrant.Arm", at + new Vector3(0, 0.45f, 0), new Vector3(0.46f, 0.1f, 0.1f), Palette.TailLight);
    }

    /// <summary>
    /// As with the hydrant, only the body's plain name makes an obstacle; the lid is left out.
    /// </summary>
    public void Bin(Transform parent, Vector3 at)
    {
        Model.Cylinder(parent, "Bin", at + new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.8f, 0.5f), Palette.Leaves);
        Model.Cylinder(parent, "Bin.Lid", at + new Vector3(0, 0.82f, 0), new Vector3(0.56f, 0.06f, 0.56f), Palette.Pole);
    }

    public void Cone(Transform parent, Vector3 at)
    {
        Model.Cone(parent, "Cone", at + new Vector3(0, 0.4f, 0), new Vector3(0.45f, 0.8f, 0.45f), Palette.Cone);
        Model.Box(parent, "Cone.Base", at + new Vector3(0, 0.04f, 0), new Vector3(0.6f, 0.08f, 0.6f), Palette.Cone);
        // The cone has narrowed to about 0.2 at this height, so a stripe 0.3 wide shows all round
        // it.
        Model.Cylinder(parent, "Cone.Stripe", at + new Vector3(0, 0.45f, 0), new Vector3(0.3f, 0.12f, 0.3f), Palette.FenceWhite);
    }

    /// <summary>The sign on a building site: a board on a post, its face to the side <paramref name="facing"/> (-1 or 1 along x).</summary>
    public void SiteSign(Transform parent, Vector3 at, float facing)
    {
        var sign = Group(parent, "Sign", at);
        Box(sign, "Post", new Vector3(0, 0.8f, 0), new Vector3(0.1f, 1.6f, 0.1f), Palette.Pole);
        // The board's face ends at 0.09 from the post's axis and the mark's at 0.12, so the mark
        // stands out on the chosen side.
        Box(sign, "Board", new Vector3(0.06f * facing, 1.7f, 0), new Vector3(0.06f, 0.9f, 0.9f), Palette.Sign);
        Box(sign, "Board.Mark", new Vector3(0.1f * facing, 1.7f, 0), new Vector3(0.04f, 0.45f, 0.12f), Palette.Pole);
    }

    /// <summary>A path through world points, kept under the ways' parent.</summary>
    public static SplinePath Path(Transform parent, string name, params Vector3[] points)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(new SplinePath { Points = points });
    }
}
