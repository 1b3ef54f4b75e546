/*
 * Builds the visible parts of a washing box, measured from the box's own centre at ground level.
 * Floor is separate from the other three methods, which each fill a parent of their own, so the
 * caller can switch building, equipment and construction site independently. X is the direction a
 * car stands in, with the sign at the +X end, and the long walls run along it. Only Equipment
 * returns something: the joints that must turn, while the rest stays still.
 */
using System.Numerics;
using Engine;

namespace Game.Scenes.Washes;

/// <summary>A washing box: its floor, the building open to the camera, the washing arch and brushes, and the site while it is built.</summary>
internal sealed class WashingBoxModels
{
    private readonly ShapeKit _kit;

    public WashingBoxModels(ShapeKit kit) => _kit = kit;

    public void Floor(Transform box)
    {
        // Kept lower than the ground slab in Construction, 0.09 against 0.12, so that the site's
        // ground covers the floor where both are shown.
        _kit.Slab(box, "Floor", 3.6f, -3.6f, -2.2f, 2.2f, 0.09f, 0.08f, Palette.BoxFloor);
        _kit.Box(box, "Floor.Drain", new Vector3(0, 0.1f, 0), new Vector3(4.5f, 0.02f, 0.3f), Palette.Pole);
    }

    // The side toward the camera stays open, with half a roof, so the car being washed shows.
    public void Building(Transform building)
    {
        _kit.Box(building, "Wall", new Vector3(0, 1.55f, -2.1f), new Vector3(7f, 3.1f, 0.25f), Palette.BoxWall);
        // Centred just in front of the wall's inner face at -1.975, the stripe sinks 0.005 into it
        // and sticks out by 0.055. Flush faces would flicker.
        _kit.Box(building, "Wall.Stripe", new Vector3(0, 2.3f, -1.95f), new Vector3(7f, 0.35f, 0.06f), Palette.BoxRoof);
        _kit.Box(building, "Wall.Low", new Vector3(0, 0.35f, 2.1f), new Vector3(7f, 0.7f, 0.25f), Palette.BoxWall);
        _kit.Box(building, "Wall.Low.Stripe", new Vector3(0, 0.5f, 2.25f), new Vector3(7f, 0.18f, 0.06f), Palette.BoxRoof);
        foreach (var x in new[] { -3.4f, 3.4f })
            _kit.Box(building, "Post", new Vector3(x, 1.6f, 2.1f), new Vector3(0.3f, 3.2f, 0.3f), Palette.BoxWall);
        // Spans Z from -2.5 to 0.1, so it covers the back half only. The two beams below carry on
        // to 2.3, over the posts at 2.1.
        _kit.Box(building, "Roof", new Vector3(0, 3.3f, -1.2f), new Vector3(7.6f, 0.3f, 2.6f), Palette.BoxRoof);
        _kit.Box(building, "Roof.Beam", new Vector3(3.4f, 3.25f, 0.4f), new Vector3(0.3f, 0.3f, 3.8f), Palette.BoxWall);
        _kit.Box(building, "Roof.Beam", new Vector3(-3.4f, 3.25f, 0.4f), new Vector3(0.3f, 0.3f, 3.8f), Palette.BoxWall);
        _kit.Box(building, "Roof.Trim", new Vector3(0, 3.3f, 0.12f), new Vector3(7.6f, 0.36f, 0.1f), Palette.BoxTrim);
        _kit.Box(building, "Sign", new Vector3(3.55f, 3.85f, -0.2f), new Vector3(0.2f, 0.75f, 2.8f), Palette.BoxTrim);
        _kit.Box(building, "Sign.Face", new Vector3(3.67f, 3.85f, -0.2f), new Vector3(0.05f, 0.45f, 2.2f), Palette.BoxWall);
        _kit.Model.Sphere(building, "Sign.Bubble", new Vector3(3.71f, 3.88f, -0.9f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Brush);
        _kit.Model.Sphere(building, "Sign.Bubble", new Vector3(3.71f, 3.82f, -0.1f), new Vector3(0.36f, 0.36f, 0.36f), Palette.Brush);
        _kit.Model.Sphere(building, "Sign.Bubble", new Vector3(3.71f, 3.9f, 0.55f), new Vector3(0.22f, 0.22f, 0.22f), Palette.Brush);
    }

    /// <summary>The arch with its nozzles and the two brushes; returns the brushes' pivots, which spin while a car is washed.</summary>
    public Transform[] Equipment(Transform equipment)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            _kit.Box(equipment, "Arch.Post", new Vector3(0.6f, 1.35f, side * 1.75f), new Vector3(0.25f, 2.7f, 0.25f), Palette.Steel);
        }
        // The length matches the outer faces of the posts: 1.75 + 0.125 = 1.875 on each side, 3.75
        // in all.
        _kit.Box(equipment, "Arch.Beam", new Vector3(0.6f, 2.7f, 0), new Vector3(0.35f, 0.3f, 3.75f), Palette.Steel);
        for (var n = -1; n <= 1; n++)
            _kit.Box(equipment, "Nozzle", new Vector3(0.6f, 2.5f, n * 1.1f), new Vector3(0.12f, 0.15f, 0.12f), Palette.Pole);
        var brushes = new List<Transform>();
        foreach (var side in new[] { -1f, 1f })
        {
            // The joint stands on the roller's axis, so spinning it turns roller and fins on the
            // spot. The rollers, 0.62 thick, leave 2.28 between them for the car; fins pointing
            // inward narrow that to 2.04.
            var pivot = _kit.Group(equipment, "Brush", new Vector3(-1.5f, 0, side * 1.45f));
            _kit.Model.Cylinder(pivot, "Brush.Roller", new Vector3(0, 1.25f, 0), new Vector3(0.62f, 2.2f, 0.62f), Palette.Brush);
            for (var k = 0; k < 3; k++)
            {
                // Three fins at heights 0.55, 1.25 and 1.95, with angles 0, 40 and 80, so they
                // wind around the roller. Each is 0.86 long and stands out 0.12 on both sides,
                // which makes the turning visible.
                var fin = _kit.Group(pivot, "Brush.Fins", new Vector3(0, 0.55f + k * 0.7f, 0), k * 40f);
                _kit.Box(fin, "Fin", Vector3.Zero, new Vector3(0.86f, 0.16f, 0.2f), Palette.BrushFin);
            }
            // Hung on the equipment and not on the pivot, so the cap stays still while the brush
            // below it spins.
            _kit.Box(equipment, "Brush.Top", new Vector3(-1.5f, 2.45f, side * 1.45f), new Vector3(0.2f, 0.2f, 0.2f), Palette.Steel);
            brushes.Add(pivot);
        }
        return brushes.ToArray();
    }

    public void Construction(Transform parent)
    {
        _kit.Slab(parent, "Ground", 3.5f, -3.5f, -2.1f, 2.1f, 0.12f, 0.06f, Palette.BoxSiteGround);
        // Four pairs of posts at X -3.3, -1.1, 1.1 and 3.3. The beams are 6.8 long, which just
        // covers the outer faces of the end posts.
        for (var i = 0; i < 4; i++)
        {
            var x = -3.3f + i * 2.2f;
            foreach (var side in new[] { -1f, 1f })
                _kit.Box(parent, "Frame", new Vector3(x, 1.4f, side * 2f), new Vector3(0.18f, 2.8f, 0.18f), Palette.Steel);
        }
        _kit.Box(parent, "Frame.Beam", new Vector3(0, 2.8f, -2f), new Vector3(6.8f, 0.18f, 0.18f), Palette.Steel);
        _kit.Box(parent, "Frame.Beam", new Vector3(0, 2.8f, 2f), new Vector3(6.8f, 0.18f, 0.18f), Palette.Steel);
        // Five panels, from -1.8 to 1.8. The bound is 1.81 because adding 0.9 repeatedly may land
        // slightly above 1.8, and the last panel would then be lost.
        for (var z = -1.8f; z <= 1.81f; z += 0.9f)
        {
            // The quotient is meant to be a whole number here, so it is rounded before the cast:
            // plain truncation could turn 1.9999 into 1 and give two neighbours the same colour.
            var striped = ((int)MathF.Round((z + 1.8f) / 0.9f) & 1) == 0;
            _kit.Box(parent, "Fence", new Vector3(4.1f, 0.55f, z), new Vector3(0.08f, 0.9f, 0.8f), striped ? Palette.Fence : Palette.FenceWhite);
        }
        _kit.Box(parent, "Fence.Rail", new Vector3(4.1f, 1.05f, 0), new Vector3(0.1f, 0.1f, 4.4f), Palette.Fence);
        _kit.Cone(parent, new Vector3(5.2f, 0.12f, -1.3f));
        _kit.Cone(parent, new Vector3(5.4f, 0.12f, 0.2f));
        _kit.Cone(parent, new Vector3(5.1f, 0.12f, 1.5f));
        _kit.SiteSign(parent, new Vector3(4.6f, 0, -2.6f), 1f);
        _kit.Box(parent, "Bricks", new Vector3(-1.8f, 0.3f, 0.6f), new Vector3(1.2f, 0.45f, 0.8f), Palette.HouseRoofs[0]);
        // Rests on the lower stack, whose top is 0.3 + 0.225 = 0.525, the same as this one's
        // underside.
        _kit.Box(parent, "Bricks", new Vector3(-1.7f, 0.7f, 0.6f), new Vector3(0.8f, 0.35f, 0.6f), Palette.HouseRoofs[2]);
        _kit.Box(parent, "Planks", new Vector3(0.8f, 0.2f, -0.8f), new Vector3(2.4f, 0.18f, 0.6f), Palette.Wood);
    }
}
