/*
 * Assembles furniture from primitive shapes under a model transform, picking the shapes by room
 * kind and item index. Counter serves the service places and Piece the room's items; both fall
 * back on the private Desk, and Piece also uses Car for its two exhibit kinds. Pieces are built
 * around the model's origin with y = 0 as the floor and their front towards negative x, the side
 * visitors come from. Spotlight adds a separate, hidden group and hands it back, so the caller
 * decides when it shows. Nothing but the ShapeKit is kept between calls.
 */
using System.Numerics;
using Engine;
using Kind = Game.Core.World.Rooms.Data.RoomKind;

namespace Game.Scenes.Rooms;

/// <summary>The pieces inside the rooms: counters, tables, shelves, exhibits, machines, desks and sofas, and the spotlight on a chosen one.</summary>
internal sealed class RoomFurnitureModels
{
    private readonly ShapeKit _kit;

    public RoomFurnitureModels(ShapeKit kit) => _kit = kit;

    public void Counter(Transform model, Kind kind)
    {
        // Rental desks are served at a desk with a chair behind it, so the till counter below is
        // skipped.
        if (kind == Kind.Desk)
        {
            Desk(model, Palette.Wood);
            return;
        }
        _kit.Box(model, "Counter", new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1f, 1.6f), kind == Kind.Cafe ? Palette.Wood : Palette.BoxRoof);
        // At 1.7 wide the top just fits the 1.8 spacing of RoomLotPlan.CounterZ, leaving 0.1
        // between neighbours; a wider one would run into the next counter.
        _kit.Box(model, "Counter.Top", new Vector3(0, 1.03f, 0), new Vector3(0.9f, 0.06f, 1.7f), Palette.BoxWall);
        _kit.Box(model, "Till", new Vector3(0.1f, 1.2f, 0.3f), new Vector3(0.35f, 0.3f, 0.4f), Palette.Pole);
    }

    /// <summary>The piece of a room's item: what it is follows the room's kind, its accent colour the item's place in the room.</summary>
    public void Piece(Transform model, Kind kind, int index)
    {
        // Wraps round when a room has more items than there are colours. The index must not be
        // negative, since the remainder would be negative too and the lookup would throw.
        var accent = Palette.CarColors[index % Palette.CarColors.Length];
        // There is no default case, so a kind missing here gets an empty model without any error.
        switch (kind)
        {
            case Kind.Cafe:
                _kit.Model.Cylinder(model, "Table", new Vector3(0, 0.72f, 0), new Vector3(1.1f, 0.06f, 1.1f), Palette.BoxWall);
                _kit.Model.Cylinder(model, "Table.Leg", new Vector3(0, 0.36f, 0), new Vector3(0.12f, 0.72f, 0.12f), Palette.Pole);
                // Both chairs stand on the front side with their backs to the visitors' approach,
                // facing the table.
                foreach (var side in new[] { -1f, 1f })
                {
                    _kit.Box(model, "Chair", new Vector3(-0.75f, 0.42f, side * 0.6f), new Vector3(0.45f, 0.08f, 0.45f), accent);
                    _kit.Box(model, "Chair.Back", new Vector3(-0.98f, 0.7f, side * 0.6f), new Vector3(0.06f, 0.5f, 0.45f), accent);
                    _kit.Box(model, "Chair.Leg", new Vector3(-0.75f, 0.2f, side * 0.6f), new Vector3(0.08f, 0.4f, 0.08f), Palette.Pole);
                }
                _kit.Model.Cylinder(model, "Cup", new Vector3(0.15f, 0.82f, 0.1f), new Vector3(0.14f, 0.14f, 0.14f), accent);
                break;
            case Kind.Shop:
                _kit.Box(model, "Shelf", new Vector3(0.2f, 0.9f, 0), new Vector3(0.6f, 1.8f, 1.8f), Palette.Wood);
                for (var s = 0; s < 3; s++)
                {
                    // Boards sit at 0.4, 0.95 and 1.5. Goods are centred 0.15 higher, which is
                    // half a board plus half a box, so changing either thickness makes them float
                    // or sink.
                    _kit.Box(model, "Shelf.Board", new Vector3(-0.05f, 0.4f + s * 0.55f, 0), new Vector3(0.5f, 0.05f, 1.7f), Palette.BoxWall);
                    // Row and column both shift the colour, so equal colours run diagonally: with
                    // index 1, row 2 column 0 and row 0 column 2 both take entry 3.
                    for (var k = 0; k < 3; k++)
                        _kit.Box(model, "Goods", new Vector3(-0.05f, 0.55f + s * 0.55f, -0.55f + k * 0.55f), new Vector3(0.3f, 0.25f, 0.3f), Palette.CarColors[(index + s + k) % Palette.CarColors.Length]);
                }
                break;
            case Kind.Gallery:
                _kit.Box(model, "Platform", new Vector3(0.2f, 0.08f, 0), new Vector3(1.9f, 0.16f, 2.6f), Palette.BoxWall);
                // The last argument is the platform's height, so the wheels stand on its top;
                // change the two together.
                Car(model, accent, 0.16f);
                break;
            case Kind.Museum:
                _kit.Model.Cylinder(model, "Plinth", new Vector3(0.2f, 0.12f, 0), new Vector3(2.6f, 0.24f, 2.6f), Palette.Wood);
                // Takes the colour three places after the accent, so item 0 gets entry 3 if the
                // palette is long enough.
                Car(model, Palette.CarColors[(index + 3) % Palette.CarColors.Length], 0.24f);
                foreach (var z in new[] { -1.3f, 1.3f })
                    _kit.Model.Cylinder(model, "Rope.Post", new Vector3(-1f, 0.45f, z), new Vector3(0.1f, 0.9f, 0.1f), Palette.BoxTrim);
                // Its length of 2.6 equals the distance between the posts at -1.3 and 1.3.
                _kit.Box(model, "Rope", new Vector3(-1f, 0.8f, 0), new Vector3(0.04f, 0.04f, 2.6f), Palette.FabricWarm);
                break;
            case Kind.Power:
                _kit.Box(model, "Generator", new Vector3(0, 0.55f, 0), new Vector3(1.2f, 1.1f, 1.8f), Palette.Steel);
                _kit.Box(model, "Generator.Stripe", new Vector3(-0.61f, 0.75f, 0), new Vector3(0.04f, 0.2f, 1.6f), Palette.BoxTrim);
                _kit.Model.Cylinder(model, "Generator.Coil", new Vector3(0, 1.3f, 0), new Vector3(0.7f, 0.4f, 0.7f), Palette.Brush);
                // Reaches 0.02 further out than the stripe, so it stays in front where the two
                // overlap, between 0.65 and 0.7 high.
                _kit.Box(model, "Bolt", new Vector3(-0.63f, 0.5f, 0), new Vector3(0.04f, 0.4f, 0.16f), Palette.Sign);
                break;
            case Kind.Pumps:
                _kit.Model.Cylinder(model, "Tank", new Vector3(0.3f, 0.8f, 0), new Vector3(1.1f, 1.6f, 1.1f), Palette.Water with { A = 1f });
                _kit.Box(model, "Pump", new Vector3(-0.5f, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.6f), Palette.BoxRoof);
                // Turned to lie along x, from -0.5 to 0.3, so its ends are hidden inside the pump
                // and the tank.
                _kit.Model.Cylinder(model, "Pipe", new Vector3(-0.1f, 0.55f, 0), new Vector3(0.16f, 0.8f, 0.16f), Palette.Steel, new Vector3(0, 0, 90));
                break;
            case Kind.Desk:
            case Kind.Office:
                // The first item is the desk itself; later ones are information stands with a
                // screen and brochures.
                if (index == 0)
                    Desk(model, Palette.Wood);
                else
                {
                    _kit.Box(model, "Stand", new Vector3(0.2f, 0.7f, 0), new Vector3(0.3f, 1.4f, 0.3f), Palette.Pole);
                    _kit.Box(model, "Screen", new Vector3(0.1f, 1.5f, 0), new Vector3(0.08f, 0.8f, 1.3f), Palette.Glass);
                    _kit.Box(model, "Brochures", new Vector3(-0.2f, 0.5f, 0.9f), new Vector3(0.4f, 1f, 0.5f), accent);
                }
                break;
            case Kind.Waiting:
            case Kind.Lounge:
                // The first item is a sofa for three, the others are single chairs. The 0.7 per
                // seat below matches the spacing in RoomSeats.Build, so visitors line up with the
                // cushions only while both agree.
                var seats = index == 0 ? 3 : 1;
                var fabric = kind == Kind.Lounge ? Palette.FabricWarm : Palette.Fabric;
                _kit.Box(model, "Seat", new Vector3(0.2f, 0.3f, 0), new Vector3(0.8f, 0.4f, 0.7f * seats + 0.2f), fabric);
                _kit.Box(model, "Seat.Back", new Vector3(0.55f, 0.7f, 0), new Vector3(0.2f, 0.7f, 0.7f * seats + 0.2f), fabric);
                // The arms close the ends at any width: for three seats they are centred at 1.2
                // and for one at 0.5, each overlapping the seat's edge by 0.03.
                foreach (var side in new[] { -1f, 1f })
                    _kit.Box(model, "Seat.Arm", new Vector3(0.2f, 0.5f, side * (0.35f * seats + 0.15f)), new Vector3(0.8f, 0.35f, 0.16f), fabric);
                // Moves out with the seat count, to 1.65 for three seats and 0.95 for one, keeping
                // 0.12 clear of the arm.
                _kit.Box(model, "Side.Table", new Vector3(-0.5f, 0.25f, 0.35f * seats + 0.6f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Wood);
                _kit.Box(model, "Magazine", new Vector3(-0.5f, 0.52f, 0.35f * seats + 0.6f), new Vector3(0.3f, 0.03f, 0.22f), accent);
                break;
        }
    }

    /// <summary>The disc of light a piece stands in while its item is chosen; hidden until then.</summary>
    public Transform Spotlight(Transform model)
    {
        var spot = _kit.Group(model, "Spotlight", Vector3.Zero);
        // Lifted slightly, from 0.005 to 0.025, so the disc does not flicker against a floor at
        // height 0.
        _kit.Model.Cylinder(spot, "Spotlight.Disc", new Vector3(0, 0.015f, 0), new Vector3(2.4f, 0.02f, 2.4f), Palette.Spotlight);
        // Switching off the group hides the disc under it too, so the caller needs only the
        // returned transform to show both.
        spot.GameObject.SetActive(false);
        return spot;
    }

    /// <summary>
    /// The chair stands on the far side and the panel on the visitors' side, so whoever sits here
    /// faces the room's door.
    /// </summary>
    private void Desk(Transform model, Color wood)
    {
        _kit.Box(model, "Desk", new Vector3(0, 0.72f, 0), new Vector3(0.9f, 0.08f, 1.6f), wood);
        _kit.Box(model, "Desk.Panel", new Vector3(-0.4f, 0.38f, 0), new Vector3(0.06f, 0.7f, 1.5f), wood);
        _kit.Box(model, "Monitor", new Vector3(0.15f, 1.0f, 0), new Vector3(0.06f, 0.4f, 0.6f), Palette.Glass);
        _kit.Box(model, "Chair", new Vector3(0.75f, 0.45f, 0), new Vector3(0.45f, 0.08f, 0.45f), Palette.Fabric);
        _kit.Box(model, "Chair.Back", new Vector3(0.98f, 0.75f, 0), new Vector3(0.06f, 0.55f, 0.45f), Palette.Fabric);
    }

    /// <summary>
    /// Heights count from floor, the top of whatever the car stands on. Wheels are 0.4 across and
    /// centred 0.2 above it, so on the 0.24 plinth their centres are at 0.44 and they just touch
    /// it.
    /// </summary>
    private void Car(Transform model, Color paint, float floor)
    {
        _kit.Box(model, "Car.Body", new Vector3(0.2f, floor + 0.4f, 0), new Vector3(1.3f, 0.45f, 2.3f), paint);
        _kit.Box(model, "Car.Cabin", new Vector3(0.2f, floor + 0.82f, -0.1f), new Vector3(1.1f, 0.4f, 1.2f), Palette.Glass);
        // The x values are the body's two sides, 0.2 plus or minus 0.65, so half of each wheel's
        // thickness shows. The turn about z lays the cylinder's axis along x, across the car.
        foreach (var x in new[] { -0.45f, 0.85f })
            foreach (var z in new[] { -0.75f, 0.75f })
                _kit.Model.Cylinder(model, "Car.Wheel", new Vector3(x, floor + 0.2f, z), new Vector3(0.4f, 0.2f, 0.4f), Palette.Tire, new Vector3(0, 0, 90));
    }
}
