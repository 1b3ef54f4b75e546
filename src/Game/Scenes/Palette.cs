/*
 * Keeps the town's colours in one place, so the scene's builders share the same shades and a
 * change here shows wherever a colour is used. The values are set once, when the type is
 * initialised, in the order they are written, which matters where one colour is derived from
 * another. Single colours serve fixed surfaces, while the arrays hold choices for cars, houses and
 * people.
 */
using Engine;

namespace Game.Scenes;

/// <summary>The flat colours of the town.</summary>
internal static class Palette
{
    /// <summary>The sky behind the town and the light the sun leaves in its shadows.</summary>
    public static readonly Color Sky = Color.FromBytes(150, 200, 235);
    /// <summary>
    /// GameScene gives this to the sun as its ambient light. Blue is the strongest channel, which
    /// keeps the shaded sides slightly cool.
    /// </summary>
    public static readonly Color SunAmbient = new(0.5f, 0.53f, 0.6f);

    public static readonly Color Grass = Color.FromBytes(134, 190, 110);
    public static readonly Color GrassDark = Color.FromBytes(112, 168, 96);
    public static readonly Color Road = Color.FromBytes(78, 84, 96);
    /// <summary>
    /// About 33 steps lighter than the road in each channel, so a car wash lot stands out from the
    /// street beside it.
    /// </summary>
    public static readonly Color Lot = Color.FromBytes(112, 118, 128);
    public static readonly Color Sidewalk = Color.FromBytes(222, 214, 198);
    public static readonly Color Curb = Color.FromBytes(190, 184, 172);
    public static readonly Color MarkingWhite = Color.FromBytes(245, 245, 240);
    public static readonly Color MarkingYellow = Color.FromBytes(248, 204, 70);
    public static readonly Color BoxWall = Color.FromBytes(240, 244, 248);
    public static readonly Color BoxRoof = Color.FromBytes(40, 150, 210);
    public static readonly Color BoxTrim = Color.FromBytes(255, 196, 60);
    public static readonly Color BoxFloor = Color.FromBytes(150, 160, 172);
    public static readonly Color Brush = Color.FromBytes(70, 120, 230);
    public static readonly Color BrushFin = Color.FromBytes(250, 90, 140);
    public static readonly Color Steel = Color.FromBytes(180, 188, 198);
    /// <summary>
    /// The fourth byte is the alpha: 230 of 255 is about 0.9, so a little of what lies behind shows
    /// through. The foam below is denser, at 240.
    /// </summary>
    public static readonly Color Water = Color.FromBytes(120, 200, 255, 230);
    public static readonly Color Foam = Color.FromBytes(250, 252, 255, 240);
    public static readonly Color Fence = Color.FromBytes(250, 140, 40);
    public static readonly Color FenceWhite = Color.FromBytes(248, 248, 248);
    public static readonly Color Cone = Color.FromBytes(255, 110, 30);
    public static readonly Color Sign = Color.FromBytes(255, 214, 60);
    /// <summary>
    /// Must stay above BoxSiteGround, which copies this colour and replaces its red, green and
    /// blue. Static fields are initialised from top to bottom, so placed lower it would not be set
    /// yet when the copy is made.
    /// </summary>
    public static readonly Color Wood = Color.FromBytes(150, 104, 70);
    public static readonly Color Trunk = Color.FromBytes(120, 86, 60);
    public static readonly Color Leaves = Color.FromBytes(76, 160, 84);
    public static readonly Color LeavesLight = Color.FromBytes(110, 186, 92);
    public static readonly Color Pole = Color.FromBytes(70, 76, 88);
    public static readonly Color Lamp = Color.FromBytes(255, 236, 170);
    public static readonly Color Glass = Color.FromBytes(52, 64, 84);
    public static readonly Color Tire = Color.FromBytes(36, 38, 44);
    public static readonly Color Hub = Color.FromBytes(200, 204, 210);
    public static readonly Color HeadLight = Color.FromBytes(255, 250, 220);
    public static readonly Color TailLight = Color.FromBytes(220, 40, 50);
    /// <summary>
    /// Given as fractions from 0 to 1, not as bytes. The alpha of 0.28 darkens the ground while
    /// leaving its colour visible.
    /// </summary>
    public static readonly Color Shadow = new(0.05f, 0.08f, 0.15f, 0.28f);
    public static readonly Color Coin = Color.FromBytes(255, 206, 40);
    public static readonly Color Bill = Color.FromBytes(90, 200, 110);

    /// <summary>Inside the rooms: the floor, the ground of a site, the upholstery and the spotlight on a chosen piece.</summary>
    public static readonly Color RoomFloor = Color.FromBytes(214, 200, 178);
    public static readonly Color SiteDirt = Color.FromBytes(158, 128, 97);
    public static readonly Color Fabric = Color.FromBytes(70, 120, 190);
    public static readonly Color FabricWarm = Color.FromBytes(200, 90, 80);
    public static readonly Color Spotlight = Color.FromBytes(255, 236, 140);

    /// <summary>The boards under a washing box being built.</summary>
    public static readonly Color BoxSiteGround = Wood with { R = 0.62f, G = 0.5f, B = 0.38f };

    /// <summary>
    /// Readonly protects the reference to the array, not its entries. They are shared by all users
    /// of the palette, so treat them as read only here and in the arrays below.
    /// </summary>
    public static readonly Color[] CarColors =
    [
        Color.FromBytes(230, 72, 72),
        Color.FromBytes(60, 120, 230),
        Color.FromBytes(250, 200, 60),
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(60, 180, 140),
        Color.FromBytes(150, 100, 210),
    ];

    public static readonly Color[] HouseWalls =
    [
        Color.FromBytes(244, 224, 196),
        Color.FromBytes(236, 196, 176),
        Color.FromBytes(214, 226, 236),
        Color.FromBytes(232, 232, 214),
        Color.FromBytes(250, 210, 160),
    ];

    /// <summary>
    /// One entry fewer than the walls: index 4 is valid there but out of range here, so a house
    /// needs a separate index for each array.
    /// </summary>
    public static readonly Color[] HouseRoofs =
    [
        Color.FromBytes(196, 86, 70),
        Color.FromBytes(90, 110, 140),
        Color.FromBytes(150, 90, 70),
        Color.FromBytes(96, 140, 120),
    ];

    /// <summary>The people of the street: skins, shirts, trousers and hair their looks are picked from.</summary>
    public static readonly Color[] VisitorSkins =
    [
        Color.FromBytes(250, 214, 180),
        Color.FromBytes(224, 172, 130),
        Color.FromBytes(176, 120, 84),
        Color.FromBytes(120, 80, 56),
    ];

    /// <summary>
    /// The four visitor arrays differ in length, with 4 skins, 6 shirts, 3 trousers and 4 hair
    /// colours. Take each index from its own array's Length.
    /// </summary>
    public static readonly Color[] VisitorShirts =
    [
        Color.FromBytes(230, 80, 80),
        Color.FromBytes(70, 130, 230),
        Color.FromBytes(250, 196, 60),
        Color.FromBytes(90, 190, 130),
        Color.FromBytes(170, 110, 220),
        Color.FromBytes(245, 245, 245),
    ];

    public static readonly Color[] VisitorTrousers =
    [
        Color.FromBytes(50, 64, 100),
        Color.FromBytes(60, 60, 66),
        Color.FromBytes(150, 120, 90),
    ];

    /// <summary>
    /// Picked independently, the four arrays give 4 * 6 * 3 * 4 = 288 different looks, and one more
    /// hair colour would add 72.
    /// </summary>
    public static readonly Color[] VisitorHair =
    [
        Color.FromBytes(40, 30, 24),
        Color.FromBytes(120, 74, 40),
        Color.FromBytes(230, 196, 110),
        Color.FromBytes(180, 180, 184),
    ];
}
