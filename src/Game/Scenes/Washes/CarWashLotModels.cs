/*
 * Lays out the static scenery of a car wash lot from its Z range and the shared layout constants.
 * X falls from LotFront on the street side to LotBack, and Z runs along the street from z0. The
 * methods hold no state besides the shape kit and don't call one another, so a caller picks the
 * pieces it needs. They must be given the same z0, though, since bays, planters and barrier are
 * measured from it.
 */
using System.Numerics;
using Engine;
using static Game.Scenes.CarWashLayout;

namespace Game.Scenes.Washes;

/// <summary>The ground of a car wash lot: the paving and its markings, the planters, the barrier of a closed lot and the pylon.</summary>
internal sealed class CarWashLotModels
{
    private readonly ShapeKit _kit;

    public CarWashLotModels(ShapeKit kit) => _kit = kit;

    public void Ground(Transform ground, float z0, float length, float exitZ)
    {
        var z1 = z0 + length;
        // The paving is passed height 0.05, and the markings are centred at 0.055 with a thickness
        // of 0.02, so their tops stand at 0.065 and show above it.
        _kit.Slab(ground, "Lot", LotFront, LotBack, z0, z1, 0.05f, 0.1f, Palette.Lot);
        _kit.Slab(ground, "Exit", LotFront + 0.1f, BackLane - 1.8f, z1, z1 + 5f, 0.045f, 0.1f, Palette.Lot);
        _kit.Slab(ground, "Exit.Driveway", -4f, LotFront + 0.1f, z1 + 0.4f, z1 + 4.6f, 0.2f, 0.1f, Palette.Curb);
        _kit.Box(ground, "Wall.Back", new Vector3(LotBack + 0.15f, 0.5f, (z0 + z1) / 2), new Vector3(0.3f, 1f, length), Palette.Curb);
        // Shifting the centre by 1.5 and cutting the length by 3 keeps the wall's back end at
        // LotBack and stops its front end at LotFront - 3, which leaves the street side open.
        _kit.Box(ground, "Wall.Start", new Vector3((LotFront + LotBack) / 2 - 1.5f, 0.35f, z0 + 0.15f), new Vector3(LotFront - LotBack - 3f, 0.7f, 0.3f), Palette.Curb);
        // Each dash covers z to z + 1.5, followed by an equal gap. With z0 = 0 and z1 = 12 the
        // dashes start at 1, 4, 7 and 10.
        for (var z = z0 + 1f; z < z1 - 1f; z += 3f)
            _kit.Box(ground, "Lane.Mark", new Vector3(BackLane, 0.055f, z + 0.75f), new Vector3(0.15f, 0.02f, 1.5f), Palette.MarkingWhite);
        _kit.Box(ground, "Exit.Arrow", new Vector3(-12f, 0.055f, exitZ), new Vector3(2.5f, 0.02f, 0.25f), Palette.MarkingWhite);
    }

    /// <summary>A bay's driveway across the sidewalk and the lines of its two parking places.</summary>
    public void BayGround(Transform ground, float zb)
    {
        _kit.Slab(ground, "Driveway", -4f, LotFront + 0.1f, zb - 1.8f, zb + 1.8f, 0.2f, 0.1f, Palette.Curb);
        foreach (var side in new[] { -1f, 1f })
        {
            // One place on either side of the bay's centre, 2.6 wide between its lines. The lines
            // run from ParkingX - 2.5 to ParkingX + 2.1, and the yellow stop lies at the far end
            // from the street.
            var zs = zb + side * ParkingOffset;
            _kit.Box(ground, "Parking.Line", new Vector3(ParkingX - 0.2f, 0.055f, zs + 1.3f), new Vector3(4.6f, 0.02f, 0.12f), Palette.MarkingWhite);
            _kit.Box(ground, "Parking.Line", new Vector3(ParkingX - 0.2f, 0.055f, zs - 1.3f), new Vector3(4.6f, 0.02f, 0.12f), Palette.MarkingWhite);
            _kit.Box(ground, "Parking.Stop", new Vector3(ParkingX - 2.4f, 0.1f, zs), new Vector3(0.25f, 0.12f, 1.4f), Palette.MarkingYellow);
        }
    }

    public void ClosedSite(Transform parent, float z0, float z1)
    {
        for (var z = z0 + 0.8f; z < z1 - 0.6f; z += 1.6f)
        {
            // Starting 0.8 in makes the quotient 0.5, 1.5, 2.5 and so on, well away from whole
            // numbers, so rounding errors can't upset the cast and the colours alternate strictly.
            var striped = ((int)((z - z0) / 1.6f) & 1) == 0;
            _kit.Box(parent, "Barrier", new Vector3(LotFront - 1.6f, 0.6f, z + 0.8f), new Vector3(0.1f, 0.45f, 1.5f), striped ? Palette.Fence : Palette.FenceWhite);
            _kit.Box(parent, "Barrier.Leg", new Vector3(LotFront - 1.6f, 0.3f, z + 0.1f), new Vector3(0.1f, 0.6f, 0.1f), Palette.Pole);
        }
    }

    // Low planters along the lot's street side, between the driveways.
    public void Planters(Transform parent, float z0, float z1, int boxes)
    {
        // Collects the free stretches between driveways. Each bay cuts out 2.2 on both sides of
        // its centre, 0.4 more than half its driveway. This needs bay centres that rise with i;
        // with no boxes, one stretch spans the whole front.
        var edges = new List<(float From, float To)>();
        var from = z0 + 1.2f;
        for (var i = 0; i < boxes; i++)
        {
            var zb = BayCenter(z0, i);
            edges.Add((from, zb - 2.2f));
            from = zb + 2.2f;
        }
        edges.Add((from, z1 - 0.3f));
        // Counts on across planters, so the mix of bushes doesn't restart at each one.
        var index = 0;
        foreach (var (a, b) in edges)
        {
            // Drops stretches too short for a planter, and also those with negative length where
            // bays lie close together or near a corner.
            if (b - a < 1.2f)
                continue;
            _kit.Box(parent, "Planter", new Vector3(LotFront - 0.55f, 0.25f, (a + b) / 2), new Vector3(0.9f, 0.4f, b - a), Palette.Curb);
            _kit.Box(parent, "Planter.Soil", new Vector3(LotFront - 0.55f, 0.46f, (a + b) / 2), new Vector3(0.7f, 0.04f, b - a - 0.2f), Palette.Trunk);
            for (var z = a + 0.6f; z < b - 0.4f; z += 1.1f, index++)
            {
                // Sizes cycle through 0.7, 0.82 and 0.94. The centre rises by only 0.3 of the size
                // while half the height is 0.4 of it, so a larger bush sinks deeper into the soil
                // instead of floating.
                var size = 0.7f + (index % 3) * 0.12f;
                _kit.Model.Sphere(parent, "Bush", new Vector3(LotFront - 0.55f, 0.55f + size * 0.3f, z), new Vector3(size, size * 0.8f, size), index % 4 == 0 ? Palette.LeavesLight : Palette.Leaves);
                if (index % 5 == 2)
                    _kit.Model.Sphere(parent, "Flower", new Vector3(LotFront - 0.3f, 0.95f, z + 0.2f), new Vector3(0.22f, 0.22f, 0.22f), Palette.BrushFin);
            }
        }
    }

    /// <summary>The pylon at the lot's south corner, a star for each car wash up to this one.</summary>
    public void Pylon(Transform parent, int id, float z0)
    {
        var sign = _kit.Group(parent, "Pylon", new Vector3(LotFront - 0.7f, 0, z0 + 0.6f));
        _kit.Box(sign, "Post", new Vector3(0, 1.6f, 0), new Vector3(0.25f, 3.2f, 0.25f), Palette.Steel);
        _kit.Box(sign, "Panel", new Vector3(0, 3.5f, 0), new Vector3(0.35f, 1.4f, 1.8f), Palette.BoxRoof);
        _kit.Box(sign, "Panel.Face", new Vector3(0.19f, 3.5f, 0), new Vector3(0.04f, 1.1f, 1.5f), Palette.BoxWall);
        // Stars start at the left end and are not centred: four fill the row from -0.45 to 0.45. A
        // fifth would be centred at 0.75, right on the edge of the face.
        for (var i = 0; i < id; i++)
            _kit.Model.Sphere(sign, "Star", new Vector3(0.24f, 3.5f, -0.45f + i * 0.3f), new Vector3(0.22f, 0.22f, 0.22f), Palette.BoxTrim);
    }
}
