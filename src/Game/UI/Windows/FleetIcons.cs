/*
 * Builds the fleet's icons out of coloured shapes and registers them in SpriteAtlas under string
 * names. Car, Component and Service turn a requested name into one the atlas holds: they run
 * Register first, then return the name itself or the fallback of their group. Register does its
 * work once and hands over to the group methods, which all end in Composite. Areas are written as
 * fractions of a unit square with y pointing up, and Composite flips them for the atlas. Within an
 * icon the order of parts matters, as later shapes are laid over earlier ones.
 */
using Engine;
using Engine.UI;
using Game.UI.Kit;
using static Game.UI.Kit.IconPalette.Fleet;

namespace Game.UI.Windows;

/// <summary>The icons of the cars, their components, the additional services and the fleet buttons, drawn from simple shapes.</summary>
public static class FleetIcons
{
    /// <summary>
    /// These names are atlas keys. They are compile-time constants, so reading one registers
    /// nothing; code that passes a constant straight to an image, as FleetSideButtons does, relies
    /// on Register being called elsewhere.
    /// </summary>
    public const string CarFallback = "icon.car";
    public const string ComponentFallback = "icon.component";
    public const string ServiceFallback = "icon.service";
    public const string Fleet = "icon.fleet";
    public const string CarShop = "icon.carshop";
    public const string RentalOffice = "icon.rental";
    public const string Key = "icon.key";
    public const string Star = "icon.star";
    public const string Check = "icon.check";
    public const string Arrow = "icon.arrow.right";

    /// <summary>The car model's icon, or a plain car for a model drawn nowhere.</summary>
    public static string Car(string name) => Resolve(name, CarFallback);

    /// <summary>
    /// A component without a drawing of its own gets the plain steel ring.
    /// </summary>
    public static string Component(string name) => Resolve(name, ComponentFallback);

    /// <summary>
    /// A service without a drawing of its own gets the gold diamond with the white centre.
    /// </summary>
    public static string Service(string name) => Resolve(name, ServiceFallback);

    /// <summary>
    /// Registers before looking up, as otherwise the first request would find an empty set and get
    /// the fallback even for a drawn icon. After that "icon.car.sedan" returns itself, while an
    /// unregistered car name returns "icon.car".
    /// </summary>
    private static string Resolve(string name, string fallback)
    {
        Register();
        return SpriteAtlas.Contains(name) ? name : fallback;
    }

    /// <summary>
    /// Can be called any number of times. The plain car is the first icon registered and doubles as
    /// the mark that the set exists, so a new icon has to be added below the guard, and the plain
    /// car must stay part of the set.
    /// </summary>
    public static void Register()
    {
        if (SpriteAtlas.Contains(CarFallback))
            return;
        // Side views: body, cabin with its window, two wheels.
        RegisterCar(CarFallback, PlainCar, bodyLength: 0.84f, bodyHeight: 0.24f, cabinStart: 0.26f, cabinLength: 0.44f, cabinHeight: 0.2f);
        // The numbers follow the order named in the call above. Lengths and heights of the body
        // and the cabin's height are fractions of the tile, but the cabin's start and length are
        // fractions of the body's length.
        RegisterCar("icon.car.hatchback", Hatchback, 0.76f, 0.26f, 0.3f, 0.44f, 0.22f);
        RegisterCar("icon.car.sedan", Sedan, 0.88f, 0.22f, 0.26f, 0.42f, 0.2f);
        RegisterCar("icon.car.suv", Suv, 0.86f, 0.3f, 0.2f, 0.56f, 0.24f);
        RegisterCar("icon.car.coupe", Coupe, 0.88f, 0.2f, 0.34f, 0.34f, 0.16f);
        RegisterCar("icon.car.limousine", Limousine, 0.96f, 0.2f, 0.2f, 0.6f, 0.18f);
        // Drawn by hand because RegisterCar always makes a cabin with two panes. The cab spans 0.5
        // to 0.8 and sinks 0.06 into the body, whose top is at 0.5; the bed's strip ends at 0.52,
        // so it shows 0.02 above the body.
        Composite("icon.car.pickup",
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.06f, 0.26f, 0.88f, 0.24f), Pickup, CornerRadius: 0.25f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.5f, 0.44f, 0.3f, 0.28f), Pickup, CornerRadius: 0.25f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.56f, 0.5f, 0.18f, 0.16f), Glass, CornerRadius: 0.2f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.08f, 0.46f, 0.36f, 0.06f), PickupBed),
                .. Wheels(0.06f, 0.94f),
            ]);

        RegisterComponents();
        RegisterServices();
        RegisterButtons();
    }

    /// <summary>
    /// Lays out a car from its proportions. For the sedan (0.88, 0.22, 0.26, 0.42, 0.2) the body
    /// starts at 0.06 and tops out at 0.48, and the cabin starts at 0.06 + 0.88 * 0.26 = 0.2888, is
    /// 0.88 * 0.42 = 0.3696 wide and reaches 0.68.
    /// </summary>
    private static void RegisterCar(string name, Color body, float bodyLength, float bodyHeight, float cabinStart, float cabinLength, float cabinHeight)
    {
        // Splits the room left over evenly, which centres the body on the tile.
        var left = (1f - bodyLength) / 2;
        var cabinX = left + bodyLength * cabinStart;
        var cabinWidth = bodyLength * cabinLength;
        // The body's underside is fixed at 0.26 for these cars. Wheels reach up to 0.34, so they
        // overlap it by 0.08 whatever the height.
        var bodyTop = 0.26f + bodyHeight;
        // The cabin and panes start below the body's top and the body is laid over them, which
        // hides the seam. The panes leave 0.04 of cabin at the roof, at each side and between
        // them, so a cabin must be wider than 0.12 for them to have any width. The headlight sits
        // 0.01 inside the right end: the cars face right.
        Composite(name,
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(cabinX, bodyTop - 0.08f, cabinWidth, cabinHeight + 0.08f), body, CornerRadius: 0.35f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(cabinX + 0.04f, bodyTop - 0.02f, cabinWidth / 2 - 0.06f, cabinHeight - 0.02f), Glass, CornerRadius: 0.25f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(cabinX + cabinWidth / 2 + 0.02f, bodyTop - 0.02f, cabinWidth / 2 - 0.06f, cabinHeight - 0.02f), Glass, CornerRadius: 0.25f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(left, 0.26f, bodyLength, bodyHeight), body, CornerRadius: 0.3f),
                new SpritePart(SpriteShape.Circle, new Rect(left + bodyLength - 0.07f, 0.34f, 0.06f, 0.06f), HeadLight),
                .. Wheels(left, left + bodyLength),
            ]);
    }

    /// <summary>
    /// Places two equal wheels, each 0.08 in from its end of the body, with the hub sharing the
    /// tire's centre. Together they need a body at least 0.6 long to stay apart; the shortest here,
    /// 0.76, leaves 0.16 between them.
    /// </summary>
    private static SpritePart[] Wheels(float left, float right) =>
    [
        new SpritePart(SpriteShape.Circle, new Rect(left + 0.08f, 0.12f, 0.22f, 0.22f), Tire),
        new SpritePart(SpriteShape.Circle, new Rect(left + 0.14f, 0.18f, 0.1f, 0.1f), Hub),
        new SpritePart(SpriteShape.Circle, new Rect(right - 0.3f, 0.12f, 0.22f, 0.22f), Tire),
        new SpritePart(SpriteShape.Circle, new Rect(right - 0.24f, 0.18f, 0.1f, 0.1f), Hub),
    ];

    // The parts are laid out with y upwards; the atlas counts y from the top.
    private static void Composite(string name, params SpritePart[] parts) =>
        SpriteAtlas.Register(new SpriteDefinition(name, SpriteShape.Composite) { Parts = Array.ConvertAll(parts, Upright) });

    /// <summary>
    /// The height is subtracted too because the rect's origin moves from its lower edge to its
    /// upper one. A tire at y 0.12 with height 0.22 becomes y 0.66 and covers 0.66 to 0.88 from the
    /// top. Rotation is passed on unchanged.
    /// </summary>
    private static SpritePart Upright(SpritePart part) =>
        part with { Area = part.Area with { Y = 1f - part.Area.Y - part.Area.Height } };

    /// <summary>
    /// The names here have to match those given to Component, or the drawing is never picked.
    /// </summary>
    private static void RegisterComponents()
    {
        Composite(ComponentFallback,
            new SpritePart(SpriteShape.Ring, new Rect(0.14f, 0.14f, 0.72f, 0.72f), Steel, Thickness: 0.3f));
        // Block, neck and cover are stacked edge to edge at 0.66 and 0.76, and the side piece
        // begins at 0.78 where the block ends. Moving one opens a gap unless its neighbours
        // follow.
        Composite("icon.component.engine",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.2f, 0.62f, 0.46f), Steel, CornerRadius: 0.15f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.3f, 0.66f, 0.34f, 0.1f), Steel),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.24f, 0.76f, 0.46f, 0.08f), SteelDark),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.78f, 0.34f, 0.12f, 0.18f), Steel),
            new SpritePart(SpriteShape.Triangle, new Rect(0.36f, 0.28f, 0.22f, 0.3f), Gold, Rotation: 15f));
        // The backrest and the cushion overlap by 0.04 and the legs reach 0.02 into the cushion,
        // so no background shows at the joints.
        Composite("icon.component.interior",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f, 0.4f, 0.3f, 0.5f), Seat, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f, 0.2f, 0.56f, 0.24f), SeatLight, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.3f, 0.08f, 0.08f, 0.14f), Steel),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.66f, 0.08f, 0.08f, 0.14f), Steel));
        // Three discs around the centre of the tile, largest first, or the tire would cover the
        // others.
        Composite("icon.component.wheels",
            new SpritePart(SpriteShape.Circle, new Rect(0.08f, 0.08f, 0.84f, 0.84f), Tire),
            new SpritePart(SpriteShape.Circle, new Rect(0.28f, 0.28f, 0.44f, 0.44f), Hub),
            new SpritePart(SpriteShape.Circle, new Rect(0.42f, 0.42f, 0.16f, 0.16f), Steel));
        // All four parts are centred on y 0.5. The quarter turn to the left points the triangle's
        // tip into the box and its wide side towards the rings.
        Composite("icon.component.audio",
            new SpritePart(SpriteShape.Rectangle, new Rect(0.12f, 0.36f, 0.18f, 0.28f), Steel),
            new SpritePart(SpriteShape.Triangle, new Rect(0.14f, 0.2f, 0.4f, 0.6f), Steel, Rotation: -90f),
            new SpritePart(SpriteShape.Ring, new Rect(0.5f, 0.32f, 0.22f, 0.36f), Blue, Thickness: 0.3f),
            new SpritePart(SpriteShape.Ring, new Rect(0.58f, 0.18f, 0.32f, 0.64f), Blue, Thickness: 0.2f));
    }

    private static void RegisterServices()
    {
        // Both diamonds share the tile's centre; the white one comes second to stay visible.
        Composite(ServiceFallback,
            new SpritePart(SpriteShape.Diamond, new Rect(0.1f, 0.1f, 0.8f, 0.8f), Gold),
            new SpritePart(SpriteShape.Diamond, new Rect(0.34f, 0.34f, 0.32f, 0.32f), White));
        // The rental office.
        Composite("icon.service.insurance",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.36f, 0.6f, 0.52f), Blue, CornerRadius: 0.2f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.06f, 0.6f, 0.4f), Blue, Rotation: 180f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.45f, 0.3f, 0.1f, 0.44f), White),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.32f, 0.48f, 0.36f, 0.1f), White));
        // The backrest and cushion start at the same x and overlap between 0.3 and 0.38, forming
        // one L-shaped seat.
        Composite("icon.service.child_seat",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.22f, 0.3f, 0.3f, 0.6f), ChildSeat, CornerRadius: 0.35f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.22f, 0.14f, 0.58f, 0.24f), ChildSeat, CornerRadius: 0.35f),
            new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.5f, 0.26f, 0.26f), Skin));
        // The half turn puts the triangle's point at the bottom. Its wide side, up to 0.56,
        // disappears under the red disc that starts at 0.36, and the white dot shares that disc's
        // centre.
        Composite("icon.service.gps",
            new SpritePart(SpriteShape.Triangle, new Rect(0.28f, 0.06f, 0.44f, 0.5f), Red, Rotation: 180f),
            new SpritePart(SpriteShape.Circle, new Rect(0.2f, 0.36f, 0.6f, 0.6f), Red),
            new SpritePart(SpriteShape.Circle, new Rect(0.38f, 0.54f, 0.24f, 0.24f), White));
        // The car washes.
        Composite("icon.service.tire_shine",
            new SpritePart(SpriteShape.Circle, new Rect(0.1f, 0.06f, 0.72f, 0.72f), Tire),
            new SpritePart(SpriteShape.Circle, new Rect(0.28f, 0.24f, 0.36f, 0.36f), Hub),
            new SpritePart(SpriteShape.Diamond, new Rect(0.66f, 0.66f, 0.28f, 0.28f), Gold));
        // The upright pipe ends at 0.86 inside the horizontal one, which starts at 0.82, so the
        // corner is closed.
        Composite("icon.service.vacuum",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.1f, 0.46f, 0.4f), Red, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.5f, 0.42f, 0.08f, 0.44f), Steel),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.5f, 0.82f, 0.36f, 0.08f), Steel),
            new SpritePart(SpriteShape.Circle, new Rect(0.18f, 0.04f, 0.14f, 0.14f), Tire));
        // A circle in an area wider than it is high becomes an ellipse. The ring uses the same
        // area so that it lies exactly on the rim.
        Composite("icon.service.wax",
            new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.12f, 0.76f, 0.5f), Wax),
            new SpritePart(SpriteShape.Ring, new Rect(0.12f, 0.12f, 0.76f, 0.5f), WaxRim, Thickness: 0.2f),
            new SpritePart(SpriteShape.Diamond, new Rect(0.56f, 0.6f, 0.3f, 0.3f), White));
        // The three jets are 0.26 apart and end at 0.5, leaving 0.06 of air below the panel.
        Composite("icon.service.underbody",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.56f, 0.84f, 0.2f), Steel, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.16f, 0.14f, 0.16f, 0.36f), Blue),
            new SpritePart(SpriteShape.Triangle, new Rect(0.42f, 0.14f, 0.16f, 0.36f), Blue),
            new SpritePart(SpriteShape.Triangle, new Rect(0.68f, 0.14f, 0.16f, 0.36f), Blue));
        // Both triangles are turned upside down and share their upper edge at 0.74; the strip
        // above starts at 0.7 to overlap them.
        Composite("icon.service.air_freshener",
            new SpritePart(SpriteShape.Rectangle, new Rect(0.47f, 0.7f, 0.06f, 0.24f), Steel),
            new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.08f, 0.6f, 0.66f), Green, Rotation: 180f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.3f, 0.3f, 0.4f, 0.44f), Mint, Rotation: 180f));
        // The two ellipses overlap between x 0.4 and 0.56 to read as one cloud. The drops end at
        // 0.32 and 0.4, clear of its underside at 0.5.
        Composite("icon.service.rain_repellent",
            new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.5f, 0.44f, 0.36f), Cloud),
            new SpritePart(SpriteShape.Circle, new Rect(0.4f, 0.52f, 0.48f, 0.4f), CloudLight),
            new SpritePart(SpriteShape.Circle, new Rect(0.22f, 0.12f, 0.16f, 0.2f), Blue),
            new SpritePart(SpriteShape.Circle, new Rect(0.5f, 0.2f, 0.16f, 0.2f), Blue));
        // The inner square is inset by 0.1 on each side, which takes 0.2 off its size: 0.68
        // becomes 0.48.
        Composite("icon.service.leather",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.16f, 0.68f, 0.68f), Leather, CornerRadius: 0.2f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f, 0.26f, 0.48f, 0.48f), LeatherLight, CornerRadius: 0.2f));
        // The beams fan out to the right: the upper one turns by -25, which lifts its right end,
        // and the lower one by 25, which drops it.
        Composite("icon.service.headlights",
            new SpritePart(SpriteShape.Circle, new Rect(0.08f, 0.24f, 0.5f, 0.5f), Beam),
            new SpritePart(SpriteShape.Ring, new Rect(0.08f, 0.24f, 0.5f, 0.5f), Steel, Thickness: 0.2f),
            new SpritePart(SpriteShape.Diamond, new Rect(0.62f, 0.44f, 0.32f, 0.1f), Gold),
            new SpritePart(SpriteShape.Diamond, new Rect(0.6f, 0.64f, 0.3f, 0.1f), Gold, Rotation: -25f),
            new SpritePart(SpriteShape.Diamond, new Rect(0.6f, 0.24f, 0.3f, 0.1f), Gold, Rotation: 25f));
        Composite("icon.service.ceramic",
            new SpritePart(SpriteShape.Diamond, new Rect(0.12f, 0.12f, 0.76f, 0.76f), Ceramic),
            new SpritePart(SpriteShape.Diamond, new Rect(0.3f, 0.3f, 0.4f, 0.4f), White));
        // Three petals surround the gold centre at (0.5, 0.52), which follows them so that it
        // covers their overlap.
        Composite("icon.service.aroma",
            new SpritePart(SpriteShape.Circle, new Rect(0.3f, 0.5f, 0.4f, 0.4f), Aroma),
            new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.32f, 0.4f, 0.4f), AromaLight),
            new SpritePart(SpriteShape.Circle, new Rect(0.48f, 0.32f, 0.4f, 0.4f), AromaLight),
            new SpritePart(SpriteShape.Circle, new Rect(0.4f, 0.42f, 0.2f, 0.2f), Gold),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.47f, 0.06f, 0.06f, 0.3f), Green));
        Composite("icon.service.chrome",
            new SpritePart(SpriteShape.Circle, new Rect(0.1f, 0.1f, 0.8f, 0.8f), Chrome),
            new SpritePart(SpriteShape.Ring, new Rect(0.1f, 0.1f, 0.8f, 0.8f), Steel, Thickness: 0.12f),
            new SpritePart(SpriteShape.Diamond, new Rect(0.26f, 0.46f, 0.26f, 0.3f), White));
        // The shield uses the same two areas as the insurance icon, with another colour and mark;
        // a change to one outline needs repeating in the other.
        Composite("icon.service.paint_protection",
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.36f, 0.6f, 0.52f), Green, CornerRadius: 0.2f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.06f, 0.6f, 0.4f), Green, Rotation: 180f),
            new SpritePart(SpriteShape.Diamond, new Rect(0.36f, 0.36f, 0.28f, 0.34f), White));
    }

    /// <summary>
    /// One key outline for icons that differ in colour alone. The shaft begins 0.06 inside the ring
    /// and the teeth reach 0.02 into the shaft, so the parts join; the last tooth ends flush with
    /// the shaft at 0.92.
    /// </summary>
    private static void RegisterKey(string name, Color color) =>
        Composite(name,
            new SpritePart(SpriteShape.Ring, new Rect(0.08f, 0.3f, 0.42f, 0.42f), color, Thickness: 0.4f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.44f, 0.46f, 0.48f, 0.1f), color),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.72f, 0.32f, 0.08f, 0.16f), color),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.84f, 0.32f, 0.08f, 0.16f), color));

    /// <summary>
    /// The side buttons lay the fleet, shop and rental icons over coloured discs, so these are
    /// drawn mainly in white rather than in the cars' colours.
    /// </summary>
    private static void RegisterButtons()
    {
        Composite(Fleet,
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.3f, 0.76f, 0.22f), White, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.28f, 0.46f, 0.42f, 0.22f), White, CornerRadius: 0.35f),
            new SpritePart(SpriteShape.Circle, new Rect(0.2f, 0.16f, 0.2f, 0.2f), White),
            new SpritePart(SpriteShape.Circle, new Rect(0.6f, 0.16f, 0.2f, 0.2f), White),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.1f, 0.76f, 0.8f, 0.06f), White));
        // The car is smaller and lower than in the fleet icon and moved left, leaving the upper
        // right for the tag. It tops out at 0.54 and the tag starts at 0.56; the white dot sits on
        // the tag's centre, (0.77, 0.73).
        Composite(CarShop,
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.2f, 0.66f, 0.2f), White, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.22f, 0.34f, 0.36f, 0.2f), White, CornerRadius: 0.35f),
            new SpritePart(SpriteShape.Circle, new Rect(0.14f, 0.08f, 0.18f, 0.18f), White),
            new SpritePart(SpriteShape.Circle, new Rect(0.48f, 0.08f, 0.18f, 0.18f), White),
            new SpritePart(SpriteShape.Diamond, new Rect(0.6f, 0.56f, 0.34f, 0.34f), Gold),
            new SpritePart(SpriteShape.Circle, new Rect(0.73f, 0.69f, 0.08f, 0.08f), White));
        RegisterKey(RentalOffice, White);
        RegisterKey(Key, UiTheme.RentalOffice);
        // An upright and an inverted triangle of equal size overlap between 0.3 and 0.7, which
        // gives a star with six points.
        Composite(Star,
            new SpritePart(SpriteShape.Triangle, new Rect(0.08f, 0.3f, 0.84f, 0.66f), Gold),
            new SpritePart(SpriteShape.Triangle, new Rect(0.08f, 0.04f, 0.84f, 0.66f), Gold, Rotation: 180f));
        // Rotations turn clockwise on the screen.
        Composite(Arrow, new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.14f, 0.6f, 0.72f), White, Rotation: 90f));
        // The disc fills the tile. The two strokes are thin diamonds leaning opposite ways, the
        // short one to the left and the long one to the right, so that they come together near the
        // bottom as a tick.
        Composite(Check,
            new SpritePart(SpriteShape.Circle, new Rect(0f, 0f, 1f, 1f), Green),
            new SpritePart(SpriteShape.Diamond, new Rect(0.3f, 0.26f, 0.16f, 0.36f), White, Rotation: -45f),
            new SpritePart(SpriteShape.Diamond, new Rect(0.5f, 0.2f, 0.16f, 0.64f), White, Rotation: 35f));
    }
}
