/*
 * Lays out fixed geometry from simple shapes, added through the one ShapeKit under the transform
 * the caller passes. The methods do not call each other and keep no record of what they made, so
 * choosing between Shell and Construction, and calling each once, is up to the caller. In a room's
 * local space x = 0 is the street wall, x grows inwards to Depth, and z = 0 is the middle of the
 * door. Path reads the site's world position, so the site must be placed first, while Park works
 * out its own position from a lot number.
 */
using System.Numerics;
using Engine;
using Kind = Game.Core.World.Rooms.Data.RoomKind;

namespace Game.Scenes.Rooms;

/// <summary>The rooms' buildings: the open-topped shell, the construction site in its place, the path, the sign's board and the parks.</summary>
internal sealed class RoomBuildingModels
{
    /// <summary>
    /// Shell and SignBoard follow this height, but Construction writes its 2.8 out, so a new value
    /// here leaves the steel frame as it was.
    /// </summary>
    public const float WallHeight = 2.8f;
    public const float LowWall = 0.7f;
    /// <summary>
    /// RoomWalkBlocks.Walls cuts its obstacles with this same constant, which keeps the visible 1.8
    /// wide gap and the walkable one aligned.
    /// </summary>
    public const float DoorHalf = 0.9f;
    private const float Depth = RoomLayout.Depth;
    private const float Width = RoomLayout.Width;

    private readonly ShapeKit _kit;

    public RoomBuildingModels(ShapeKit kit) => _kit = kit;

    // Walls stand tall on the street side and the far side; the two sides the camera looks over stay low, so the inside shows.
    public void Shell(Transform parent, Kind kind)
    {
        // The kind's number wraps round the palette, so kinds past its end reuse the first colours
        // instead of running out of range.
        var wall = Palette.HouseWalls[(int)kind % Palette.HouseWalls.Length];
        var trim = Palette.HouseRoofs[(int)kind % Palette.HouseRoofs.Length];
        var hw = Width / 2;
        _kit.Slab(parent, "Floor", 0, Depth, -hw, hw, 0.16f, 0.14f, Palette.RoomFloor);
        // Each front piece runs from a corner to the door's edge: if hw were 5, its length would
        // be 4.1 and its centre 2.95 from the middle, covering 0.9 to 5.
        _kit.Box(parent, "Wall.Front", new Vector3(0.1f, WallHeight / 2, -(hw + DoorHalf) / 2), new Vector3(0.2f, WallHeight, hw - DoorHalf), wall);
        _kit.Box(parent, "Wall.Front", new Vector3(0.1f, WallHeight / 2, (hw + DoorHalf) / 2), new Vector3(0.2f, WallHeight, hw - DoorHalf), wall);
        // Spans 2.2 to 2.8, so the opening under it is as tall as the 2.2 door frame.
        _kit.Box(parent, "Wall.Lintel", new Vector3(0.1f, WallHeight - 0.3f, 0), new Vector3(0.2f, 0.6f, DoorHalf * 2), wall);
        _kit.Box(parent, "Wall.Side", new Vector3(Depth / 2, WallHeight / 2, -hw + 0.1f), new Vector3(Depth, WallHeight, 0.2f), wall);
        _kit.Box(parent, "Wall.Back", new Vector3(Depth - 0.1f, LowWall / 2, 0), new Vector3(0.2f, LowWall, Width), wall);
        _kit.Box(parent, "Wall.Side", new Vector3(Depth / 2, LowWall / 2, hw - 0.1f), new Vector3(Depth, LowWall, 0.2f), wall);
        _kit.Box(parent, "Wall.Cap", new Vector3(0.1f, WallHeight + 0.06f, 0), new Vector3(0.36f, 0.12f, Width + 0.2f), trim);
        _kit.Box(parent, "Wall.Cap", new Vector3(Depth / 2, WallHeight + 0.06f, -hw + 0.1f), new Vector3(Depth + 0.2f, 0.12f, 0.36f), trim);
        _kit.Box(parent, "Door.Frame", new Vector3(-0.02f, 1.1f, -DoorHalf), new Vector3(0.28f, 2.2f, 0.14f), trim);
        _kit.Box(parent, "Door.Frame", new Vector3(-0.02f, 1.1f, DoorHalf), new Vector3(0.28f, 2.2f, 0.14f), trim);
        _kit.Box(parent, "Awning", new Vector3(-0.6f, 2.35f, 0), new Vector3(1.2f, 0.1f, DoorHalf * 2 + 0.8f), trim);
        _kit.Box(parent, "Mat", new Vector3(0.5f, 0.17f, 0), new Vector3(0.8f, 0.02f, 1.4f), trim);
        // No hole is cut for a window: the pane shares the centre of its front piece and stands
        // 0.05 out of the street face.
        foreach (var side in new[] { -1f, 1f })
            _kit.Box(parent, "Window", new Vector3(-0.02f, 1.5f, side * (hw + DoorHalf) / 2), new Vector3(0.06f, 1f, 2f), Palette.Glass);
    }

    public void Construction(Transform parent)
    {
        var hw = Width / 2;
        _kit.Slab(parent, "Ground", 0, Depth, -hw, hw, 0.1f, 0.06f, Palette.SiteDirt);
        foreach (var x in new[] { 0.2f, Depth / 2, Depth - 0.2f })
            foreach (var z in new[] { -hw + 0.2f, hw - 0.2f })
                _kit.Box(parent, "Frame", new Vector3(x, 1.4f, z), new Vector3(0.18f, 2.8f, 0.18f), Palette.Steel);
        _kit.Box(parent, "Frame.Beam", new Vector3(Depth / 2, 2.8f, -hw + 0.2f), new Vector3(Depth - 0.2f, 0.18f, 0.18f), Palette.Steel);
        _kit.Box(parent, "Frame.Beam", new Vector3(Depth / 2, 2.8f, hw - 0.2f), new Vector3(Depth - 0.2f, 0.18f, 0.18f), Palette.Steel);
        var index = 0;
        // Panels are 0.8 wide at a step of 0.9, and stopping at hw - 0.4 keeps the last one from
        // passing the corner. The index advances in the loop header, so a skipped panel still
        // counts in the colour alternation.
        for (var z = -hw + 0.5f; z < hw - 0.4f; z += 0.9f, index++)
        {
            if (MathF.Abs(z) < 0.6f)
                continue;
            _kit.Box(parent, "Fence", new Vector3(-0.3f, 0.55f, z), new Vector3(0.08f, 0.9f, 0.8f), (index & 1) == 0 ? Palette.Fence : Palette.FenceWhite);
        }
        _kit.Cone(parent, new Vector3(-0.9f, 0.1f, -1.2f));
        _kit.Cone(parent, new Vector3(-0.9f, 0.1f, 1.2f));
        _kit.SiteSign(parent, new Vector3(-0.7f, 0, -3.6f), -1f);
        _kit.Box(parent, "Bricks", new Vector3(3f, 0.3f, 2f), new Vector3(1.4f, 0.45f, 0.9f), Palette.HouseRoofs[0]);
        // Rests exactly on the lower stack, whose top is 0.3 + 0.225 = 0.525, the same as 0.7 -
        // 0.175.
        _kit.Box(parent, "Bricks", new Vector3(3.1f, 0.7f, 2f), new Vector3(0.9f, 0.35f, 0.7f), Palette.HouseRoofs[2]);
        _kit.Box(parent, "Planks", new Vector3(5.5f, 0.2f, -1.5f), new Vector3(2.6f, 0.18f, 0.7f), Palette.Wood);
        _kit.Box(parent, "Mixer", new Vector3(5.6f, 0.5f, 2.6f), new Vector3(1f, 0.8f, 1f), Palette.BoxTrim);
        _kit.Model.Cylinder(parent, "Mixer.Drum", new Vector3(5.6f, 1.2f, 2.6f), new Vector3(0.8f, 0.8f, 0.8f), Palette.Steel, new Vector3(0, 0, 60));
    }

    // The garden plots have their paths' first steps from the sidewalk; the works in the yard get the whole path.
    public void Path(Transform site)
    {
        // World z tells the yard from the garden row; a site not yet placed would be judged by the
        // wrong position.
        var start = site.Position.Z < WorldLayout.LotsStart ? StreetWalkLayout.SidewalkOuter : 9f;
        // The centre and length are chosen so the path ends at local x = 0, the wall, and reaches
        // 0.6 past its start. With Front at 12 and start at 9, it would run from -3.6 to 0.
        _kit.Box(site, "Path", new Vector3((start - RoomLayout.Front) / 2 - 0.3f, 0.05f, 0), new Vector3(RoomLayout.Front - start + 0.6f, 0.04f, 1.6f), Palette.Sidewalk);
    }

    /// <summary>The board over the door that the room's name stands on; posts carry it over the construction site too.</summary>
    public Transform SignBoard(Transform site)
    {
        var board = _kit.Group(site, "Sign", new Vector3(0.1f, WallHeight + 0.5f, 0));
        _kit.Box(board, "Board", Vector3.Zero, new Vector3(0.2f, 0.8f, 4.2f), Palette.BoxRoof);
        _kit.Box(board, "Board.Face", new Vector3(-0.11f, 0, 0), new Vector3(0.04f, 0.6f, 3.9f), Palette.BoxWall);
        // Positions are relative to the board's centre, so each post hangs from there down to the
        // ground, 3.3 below.
        foreach (var z in new[] { -1.9f, 1.9f })
            _kit.Box(board, "Post", new Vector3(0, -(WallHeight + 0.5f) / 2, z), new Vector3(0.14f, WallHeight + 0.5f, 0.14f), Palette.Steel);
        return board;
    }

    /// <summary>A little park on a lot no room takes: a fountain among flower beds, with a walk from the sidewalk.</summary>
    public void Park(Transform root, int lot)
    {
        // The same lot formula as in RoomLotPlan.Positions, so the numbers from
        // RoomLotPlan.ParkLots land in the gaps between rooms.
        var park = _kit.Group(root, $"Park {lot}", new Vector3(RoomLayout.Front + Depth / 2, 0, RoomLayout.FirstCenter + lot * RoomLayout.Spacing));
        _kit.Model.Cylinder(park, "Fountain.Basin", new Vector3(0, 0.25f, 0), new Vector3(3.2f, 0.5f, 3.2f), Palette.Curb);
        _kit.Model.Cylinder(park, "Fountain.Water", new Vector3(0, 0.46f, 0), new Vector3(2.8f, 0.1f, 2.8f), Palette.Water with { A = 1f });
        _kit.Model.Cylinder(park, "Fountain.Column", new Vector3(0, 0.9f, 0), new Vector3(0.4f, 1.2f, 0.4f), Palette.Curb);
        _kit.Model.Cylinder(park, "Fountain.Bowl", new Vector3(0, 1.5f, 0), new Vector3(1.1f, 0.18f, 1.1f), Palette.Curb);
        _kit.Model.Sphere(park, "Fountain.Spray", new Vector3(0, 1.75f, 0), new Vector3(0.45f, 0.5f, 0.45f), Palette.Water with { A = 1f });
        // Distance from world x = 9, where the garden paths also start, to the middle of the lot;
        // the inner end disappears under the basin.
        var walk = RoomLayout.Front + Depth / 2 - 9f;
        _kit.Box(park, "Walk", new Vector3(-walk / 2, 0.04f, 0), new Vector3(walk, 0.04f, 1.4f), Palette.Sidewalk);
        // Starting from the lot number shifts the flower colours by one from a lot to the next,
        // and they repeat every third lot.
        var index = lot;
        foreach (var (x, z) in new[] { (-2.6f, -3f), (-2.6f, 3f), (2.6f, -3f), (2.6f, 3f) })
        {
            _kit.Box(park, "Bed", new Vector3(x, 0.12f, z), new Vector3(2.2f, 0.24f, 2.2f), Palette.Curb);
            _kit.Box(park, "Bed.Soil", new Vector3(x, 0.25f, z), new Vector3(1.9f, 0.04f, 1.9f), Palette.Trunk);
            foreach (var (dx, dz) in new[] { (-0.45f, -0.45f), (0.45f, 0.45f), (-0.45f, 0.45f), (0.45f, -0.45f) })
            {
                index++;
                var flower = index % 3 == 0 ? Palette.BrushFin : index % 3 == 1 ? Palette.Sign : Palette.Leaves;
                _kit.Model.Sphere(park, "Bush", new Vector3(x + dx, 0.5f, z + dz), new Vector3(0.6f, 0.5f, 0.6f), flower);
            }
        }
    }
}
