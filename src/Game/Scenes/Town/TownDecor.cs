/*
 * Places lamps, trees, benches and background houses around the lots, as shapes made through a
 * ShapeKit. The constructor only stores the kit, the root and the street's two ends; StreetSide,
 * EastSide and Backdrop then build one group object each under that root. They change no shared
 * state, so they can run in any order, but a second call to one of them builds its group again.
 * Variation comes from running indices and positions, not from random numbers drawn here.
 */
using System.Numerics;
using Engine;
using static Game.Scenes.WorldLayout;

namespace Game.Scenes.Town;

/// <summary>What stands around the lots: lamps and trees along the street, the lawns kept for the rooms, and the houses beyond.</summary>
internal sealed class TownDecor
{
    private readonly ShapeKit _kit;
    private readonly Transform _root;
    private readonly float _streetStart;
    private readonly float _streetEnd;

    public TownDecor(ShapeKit kit, Transform root, float streetStart, float streetEnd)
    {
        _kit = kit;
        _root = root;
        _streetStart = streetStart;
        _streetEnd = streetEnd;
    }

    public void StreetSide(float blockLength)
    {
        var decor = new GameObject("StreetSide", _root).Transform;
        var index = 0;
        for (var z = _streetStart + 6f; z < _streetEnd; z += 12f, index++)
        {
            _kit.Lamp(decor, new Vector3(5.4f, 0.16f, z), -1f);
            // Leaves the lots' frontage on the west side without lamps. The test is made on z,
            // while the lamp stands at z + 6.
            if (z < LotsStart - 4f || z > LotsStart + blockLength)
                _kit.Lamp(decor, new Vector3(-5.4f, 0.16f, z + 6f), 1f);
            // The scale cycles through 0.9, 1.02 and 1.14 as index goes 0, 1, 2, and the last
            // argument flips from tree to tree.
            _kit.Tree(decor, new Vector3(7.4f, 0, z + 6f), 0.9f + (index % 3) * 0.12f, index % 2 == 0);
        }
    }

    public void EastSide(float blockLength)
    {
        var east = new GameObject("EastSide", _root).Transform;
        // Kept free: the rooms stand along the street here, the rental office and its parking beyond them.
        _kit.Slab(east, "Plots", 9f, 30f, LotsStart - 2f, LotsStart + blockLength - 4f, 0.02f, 0.04f, Palette.GrassDark);
        for (var z = LotsStart; z < LotsStart + blockLength - 6f; z += 14f)
        {
            _kit.Box(east, "Plot.Path", new Vector3(7.5f, 0.05f, z + 7f), new Vector3(3f, 0.04f, 1.6f), Palette.Sidewalk);
            _kit.Bench(east, new Vector3(10.2f, 0.02f, z + 3f), -90f);
            _kit.Tree(east, new Vector3(28f, 0, z + 2f), 1.1f, true);
            _kit.Tree(east, new Vector3(27f, 0, z + 9f), 0.95f, false);
        }
        _kit.BusStop(east, new Vector3(5.2f, 0.16f, LotsStart + 10f), -90f);
        for (var z = LotsStart + 3f; z < LotsStart + blockLength; z += 24f)
        {
            _kit.Hydrant(east, new Vector3(4.7f, 0.16f, z));
            _kit.Bin(east, new Vector3(5.5f, 0.16f, z + 12f));
        }
        var tail = LotsStart + blockLength;
        // Five trees, x = 9 to 29, on the plaza that TownGround lays at height 0.12. The step of 5
        // is odd, so the parity of x alternates.
        for (var x = 9f; x < 30f; x += 5f)
            _kit.Tree(east, new Vector3(x, 0.12f, tail + 4f), 0.9f, ((int)x & 1) == 0);
    }

    public void Backdrop()
    {
        var backdrop = new GameObject("Backdrop", _root).Transform;
        var index = 0;
        for (var z = _streetStart; z < _streetEnd; z += 11f, index++)
        {
            var wall = Palette.HouseWalls[index % Palette.HouseWalls.Length];
            var roof = Palette.HouseRoofs[index % Palette.HouseRoofs.Length];
            // Index 0, 1, 2 gives 3.2, 5.6, 8.0; the east row's factor of 5 gives 3.2, 8.0, 5.6,
            // so the rows differ.
            var height = 3.2f + (index * 7 % 3) * 2.4f;
            _kit.House(backdrop, new Vector3(-36f, 0, z + 5f), new Vector3(8f, height, 8f), wall, roof, 90f);
            _kit.House(backdrop, new Vector3(38f, 0, z + 5f), new Vector3(8f, 3.2f + (index * 5 % 3) * 2.4f, 8f),
                Palette.HouseWalls[(index + 2) % Palette.HouseWalls.Length], Palette.HouseRoofs[(index + 1) % Palette.HouseRoofs.Length], -90f);
            _kit.Tree(backdrop, new Vector3(-31f, 0, z + 0.5f), 1f, index % 2 == 1);
        }
        var top = _streetStart + 14f;
        for (var i = 0; i < 2; i++)
        {
            _kit.House(backdrop, new Vector3(-22f + i * 9f, 0, top - 6f), new Vector3(7.5f, 4f + i * 1.6f, 7f),
                Palette.HouseWalls[(i + 1) % Palette.HouseWalls.Length], Palette.HouseRoofs[i % Palette.HouseRoofs.Length], 0f);
        }
        // The cast truncates toward zero: -28, -23.5, -19, -14.5 and -10 give true, false, false,
        // true, true.
        for (var x = -28f; x < -8f; x += 4.5f)
            _kit.Tree(backdrop, new Vector3(x, 0, LotsStart - 3.5f), 0.85f, ((int)x & 1) == 0);
    }
}
