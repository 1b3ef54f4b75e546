using System.Numerics;
using Engine;
using Engine.Navigation;

namespace Game.Scenes.Rooms;

/// <summary>Where people may not walk round the rooms: their walls and the lawns between and behind them.</summary>
internal static class RoomWalkBlocks
{
    private const float Front = RoomLayout.Front;
    private const float Back = RoomLayout.Back;
    private const float Width = RoomLayout.Width;
    private const float Depth = RoomLayout.Depth;

    // People walk round the walls and in by the door; the walls block whether the room is built yet or not.
    public static void Walls(Transform site)
    {
        var hw = Width / 2;
        var door = RoomBuildingModels.DoorHalf;
        var side = hw - door;
        Block(site, new Vector3(0.1f, 1f, -(hw + door) / 2), new Vector3(0.3f, 2f, side));
        Block(site, new Vector3(0.1f, 1f, (hw + door) / 2), new Vector3(0.3f, 2f, side));
        Block(site, new Vector3(Depth / 2, 1f, -hw + 0.1f), new Vector3(Depth, 2f, 0.3f));
        Block(site, new Vector3(Depth / 2, 1f, hw - 0.1f), new Vector3(Depth, 2f, 0.3f));
        Block(site, new Vector3(Depth - 0.1f, 1f, 0), new Vector3(0.3f, 2f, Width));
    }

    // The lawn's edge keeps the passers-by on the sidewalk; only the garden paths lead off it, to the doors. Past the
    // last room the plaza and the rental parking are open to walkers.
    // Behind the rooms and between them the lawns are not walked on either, so nobody takes a way round a room's walls.
    public static void Lawn(Transform root, float[] doors, float[] rooms, float end)
    {
        var from = -1000f;
        foreach (var door in doors.Order().Append(end + 0.8f))
        {
            LawnBlock(root, StreetWalkLayout.SidewalkOuter, Front, from, door - 0.8f);
            from = door + 0.8f;
        }
        LawnBlock(root, Back, Back + 30f, -1000f, end);
        from = -1000f;
        foreach (var room in rooms.Order().Append(end + Width / 2))
        {
            LawnBlock(root, Front, Back, from, room - Width / 2);
            from = room + Width / 2;
        }
    }

    private static void LawnBlock(Transform root, float x0, float x1, float z0, float z1)
    {
        if (z1 <= z0)
            return;
        var go = new GameObject("Walk.Block Lawn", root);
        go.Transform.Position = new Vector3((x0 + x1) / 2, 1f, (z0 + z1) / 2);
        go.AddComponent(new NavObstacle { Size = new Vector3(x1 - x0, 2f, z1 - z0) });
    }

    private static void Block(Transform site, Vector3 center, Vector3 size)
    {
        var go = new GameObject("Walk.Block Wall", site);
        go.Transform.LocalPosition = center;
        go.AddComponent(new NavObstacle { Size = size });
    }
}
