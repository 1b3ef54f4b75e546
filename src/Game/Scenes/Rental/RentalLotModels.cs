using System.Numerics;
using Engine;
using static Game.Scenes.Rental.RentalLotPlan;

namespace Game.Scenes.Rental;

/// <summary>The rental parking's ground: the paving with its places and aisles, the curbs, the office's sign and two trees.</summary>
internal static class RentalLotModels
{
    public static void Build(ShapeKit kit, Transform root, float z0)
    {
        var ground = new GameObject("Lot", root).Transform;
        kit.Slab(ground, "Lot", LotWest, LotEast, z0, z0 + LotDepth, 0.06f, 0.1f, Palette.Lot);
        // The driveway across the sidewalk, as at the car washes' exits.
        kit.Slab(ground, "Driveway", WorldLayout.StreetHalfWidth + 0.1f, LotWest + 0.1f, z0 + 1f, z0 + 23f, 0.2f, 0.1f, Palette.Curb);
        for (var row = 0; row < 2; row++)
        {
            var centre = z0 + 7.5f + row * 10f;
            for (var k = 0; k <= RentalLayout.PlacesPerRow; k++)
            {
                var x = FirstSpot - SpotWidth / 2 + k * SpotWidth;
                kit.Box(ground, "Place.Line", new Vector3(x, 0.075f, centre), new Vector3(0.12f, 0.02f, 4.6f), Palette.MarkingWhite);
            }
        }
        // Arrows along the aisles show the way round.
        for (var aisle = 0; aisle < 3; aisle++)
        {
            var z = z0 + 2.5f + aisle * 10f;
            for (var x = 12f; x < LotEast - 2f; x += 6f)
                kit.Box(ground, "Aisle.Mark", new Vector3(x, 0.075f, z), new Vector3(1.4f, 0.02f, 0.14f), Palette.MarkingYellow);
        }
        kit.Box(ground, "Curb.East", new Vector3(LotEast + 0.15f, 0.12f, z0 + LotDepth / 2), new Vector3(0.3f, 0.24f, LotDepth + 0.3f), Palette.Curb);
        kit.Box(ground, "Curb.North", new Vector3((LotWest + LotEast) / 2, 0.12f, z0 + LotDepth + 0.15f), new Vector3(LotEast - LotWest, 0.24f, 0.3f), Palette.Curb);
        kit.Box(ground, "Curb.South", new Vector3((LotWest + LotEast) / 2, 0.12f, z0 - 0.15f), new Vector3(LotEast - LotWest, 0.24f, 0.3f), Palette.Curb);
        // The office's sign at the drive in: a pole with a board in the office's colours.
        var sign = kit.Group(root, "Sign", SignPosition(z0));
        kit.Box(sign, "Post", new Vector3(0, 1.4f, 0), new Vector3(0.16f, 2.8f, 0.16f), Palette.Steel);
        kit.Box(sign, "Board", new Vector3(0, 3f, 0), new Vector3(0.16f, 1.1f, 2.2f), Palette.BoxRoof);
        kit.Box(sign, "Board.Key", new Vector3(-0.1f, 3f, -0.4f), new Vector3(0.04f, 0.5f, 0.5f), Palette.Sign);
        kit.Box(sign, "Board.Car", new Vector3(-0.1f, 2.95f, 0.45f), new Vector3(0.04f, 0.35f, 0.8f), Palette.BoxWall);
        foreach (var z in new[] { z0 + 4f, z0 + LotDepth - 4f })
            kit.Tree(root, new Vector3(LotEast + 2f, 0, z), 1f, z > z0 + 10f);
    }
}
