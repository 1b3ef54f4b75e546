/*
 * Lays the flat ground in one pass under a single "Ground" object, from the grass up through road
 * and sidewalks to the markings, with heights that rise slightly so that the layers do not share a
 * plane.
 */
using System.Numerics;
using Engine;
using static Game.Scenes.WorldLayout;

namespace Game.Scenes.Town;

/// <summary>The ground of the block: the grass, the street with its markings and the crossing, both sidewalks and the plaza.</summary>
internal static class TownGround
{
    public static void Build(ShapeKit kit, Transform root, float streetStart, float streetEnd, float blockLength)
    {
        var ground = new GameObject("Ground", root).Transform;
        // Thirty beyond each end matches the walkable surface of StreetWalkLayout, whose reach is
        // 24 plus 6.
        var z0 = streetStart - 30f;
        var z1 = streetEnd + 30f;
        kit.Slab(ground, "Grass", -90f, 90f, z0, z1, 0f, 0.2f, Palette.Grass);
        kit.Slab(ground, "Street", -StreetHalfWidth, StreetHalfWidth, z0, z1, 0.03f, 0.1f, Palette.Road);
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Slab(ground, "Sidewalk", side * StreetHalfWidth, side * 6f, z0, z1, 0.16f, 0.2f, Palette.Sidewalk);
            kit.Box(ground, "Curb", new Vector3(side * (StreetHalfWidth + 0.1f), 0.1f, (z0 + z1) / 2), new Vector3(0.2f, 0.16f, z1 - z0), Palette.Curb);
            kit.Box(ground, "Edge", new Vector3(side * (StreetHalfWidth - 0.35f), 0.035f, (z0 + z1) / 2), new Vector3(0.15f, 0.02f, z1 - z0), Palette.MarkingWhite);
        }
        for (var z = z0; z < z1; z += 4f)
            kit.Box(ground, "Centre", new Vector3(0, 0.035f, z + 1f), new Vector3(0.18f, 0.02f, 2f), Palette.MarkingYellow);
        // StreetWalkLayout computes its Crossing with the same expression; change both together,
        // or people cross beside the stripes.
        var crossing = LotsStart - 6f;
        // The bound of 3.21 leaves room for rounding in the repeated 0.8 steps, so the ninth
        // stripe at 3.2 is kept.
        for (var x = -3.2f; x <= 3.21f; x += 0.8f)
            kit.Box(ground, "Crossing", new Vector3(x, 0.04f, crossing), new Vector3(0.45f, 0.02f, 2.6f), Palette.MarkingWhite);
        kit.Slab(ground, "Square", 6f, 30f, LotsStart + blockLength - 2f, LotsStart + blockLength + 10f, 0.12f, 0.2f, Palette.Sidewalk);
    }
}
