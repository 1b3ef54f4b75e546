/*
 * Draws the content icons in code and registers them by name in the sprite atlas. Register runs
 * once and passes each icon's parts to Add, which wraps them in a composite sprite; Car and
 * Brochure are templates for icons that differ in little more than colour, and the small shape
 * helpers turn numbers into SpriteParts. Positions and sizes are fractions of the icon's square,
 * with y counted from the bottom. Parts are painted in the order given, so the large shapes come
 * first and details follow.
 */
using Engine;
using Engine.UI;
using static Game.UI.Kit.IconPalette.Room;

namespace Game.UI.Windows.Room;

/// <summary>The icons of the rooms' furniture, machines and exhibits, drawn from simple shapes laid out from the bottom up.</summary>
internal static class ContentIcons
{
    public static void Register()
    {
        // One name stands for the whole set, since the icons are added in a single pass.
        // Registering this name anywhere else first would therefore skip all the others.
        if (SpriteAtlas.Contains("icon.content.coffee_machine"))
            return;
        // Parts are stacked by adding height to y: the table top starts at 0.5 and is 0.12 high,
        // so the plates sit on it at 0.62.
        Add("icon.content.cafe_tables",
            Round(0.08f, 0.5f, 0.84f, 0.12f, Wood), Rect(0.46f, 0.12f, 0.08f, 0.4f, WoodDark), Rect(0.3f, 0.08f, 0.4f, 0.06f, WoodDark),
            Circle(0.3f, 0.62f, 0.16f, 0.14f, White), Circle(0.56f, 0.62f, 0.16f, 0.14f, White));
        // The body has to come first: it covers 0.08 to 0.92, and listed later it would hide the
        // panel, the cup and the red light.
        Add("icon.content.coffee_machine",
            Round(0.16f, 0.08f, 0.68f, 0.84f, Steel, 0.1f), Round(0.22f, 0.64f, 0.56f, 0.2f, Navy, 0.2f), Rect(0.44f, 0.4f, 0.12f, 0.2f, Navy),
            Round(0.34f, 0.14f, 0.32f, 0.24f, White, 0.2f), Rect(0.3f, 0.68f, 0.1f, 0.1f, Red));
        Add("icon.content.pastry_display",
            Round(0.06f, 0.08f, 0.88f, 0.7f, Sky, 0.1f), Rect(0.06f, 0.4f, 0.88f, 0.05f, White),
            Circle(0.14f, 0.46f, 0.22f, 0.2f, Gold), Circle(0.4f, 0.46f, 0.22f, 0.2f, Wood), Circle(0.66f, 0.46f, 0.22f, 0.2f, Gold),
            Circle(0.24f, 0.14f, 0.22f, 0.2f, Red), Circle(0.54f, 0.14f, 0.22f, 0.2f, Gold));
        // The leaves start at 0.36, a little below the pot's top at 0.4, so no gap shows between
        // them.
        Add("icon.content.cafe_plants",
            Round(0.28f, 0.06f, 0.44f, 0.34f, Wood, 0.2f), Circle(0.18f, 0.36f, 0.36f, 0.36f, Green), Circle(0.46f, 0.36f, 0.36f, 0.36f, Green),
            Circle(0.3f, 0.56f, 0.4f, 0.4f, Leaf));
        // Goods stand exactly on the shelves: 0.3 + 0.05 gives 0.35 for the lower row, and 0.62 +
        // 0.05 gives 0.67 for the upper one. Moving a shelf means moving its row as well.
        Add("icon.content.shop_shelves",
            Rect(0.1f, 0.06f, 0.06f, 0.88f, WoodDark), Rect(0.84f, 0.06f, 0.06f, 0.88f, WoodDark),
            Rect(0.1f, 0.3f, 0.8f, 0.05f, Wood), Rect(0.1f, 0.62f, 0.8f, 0.05f, Wood),
            Round(0.2f, 0.35f, 0.16f, 0.2f, Red, 0.2f), Round(0.42f, 0.35f, 0.16f, 0.24f, Blue, 0.2f), Round(0.64f, 0.35f, 0.16f, 0.18f, Gold, 0.2f),
            Round(0.22f, 0.67f, 0.2f, 0.2f, Green, 0.2f), Round(0.52f, 0.67f, 0.24f, 0.16f, Purple, 0.2f));
        Add("icon.content.shop_polish",
            Round(0.26f, 0.06f, 0.48f, 0.64f, Blue, 0.2f), Rect(0.4f, 0.7f, 0.2f, 0.14f, Navy), Round(0.36f, 0.82f, 0.4f, 0.1f, Navy, 0.4f),
            Round(0.32f, 0.24f, 0.36f, 0.26f, White, 0.2f), Circle(0.7f, 0.62f, 0.12f, 0.12f, Sky));
        Add("icon.content.shop_accessories",
            Ring(0.08f, 0.08f, 0.5f, 0.5f, Navy, 0.3f), Circle(0.24f, 0.24f, 0.18f, 0.18f, Steel),
            Round(0.56f, 0.1f, 0.32f, 0.56f, Red, 0.3f), Round(0.5f, 0.62f, 0.44f, 0.28f, Gold, 0.3f));
        // The six cars share one drawing and differ only in paint, so a change in Car shows in all
        // of them.
        Car("icon.content.gallery_sedan", Blue);
        Car("icon.content.gallery_coupe", Red);
        Car("icon.content.gallery_suv", Green);
        Car("icon.content.museum_roadster", Gold);
        Car("icon.content.museum_racer", Racer);
        Car("icon.content.museum_limousine", Navy);
        // The four cells leave a navy frame of 0.04 around them. Between them the gap is 0.04
        // across (0.48 to 0.52) and 0.02 upwards (0.58 to 0.6).
        Add("icon.content.solar_panels",
            Rect(0.46f, 0.06f, 0.08f, 0.3f, Steel), Rect(0.06f, 0.34f, 0.88f, 0.5f, Navy),
            Rect(0.1f, 0.38f, 0.38f, 0.2f, Blue), Rect(0.52f, 0.38f, 0.38f, 0.2f, Blue), Rect(0.1f, 0.6f, 0.38f, 0.2f, Blue), Rect(0.52f, 0.6f, 0.38f, 0.2f, Blue));
        Add("icon.content.generator",
            Round(0.06f, 0.14f, 0.88f, 0.56f, Red, 0.12f), Rect(0.14f, 0.06f, 0.12f, 0.1f, Navy), Rect(0.74f, 0.06f, 0.12f, 0.1f, Navy),
            Ring(0.16f, 0.24f, 0.36f, 0.36f, Navy, 0.3f), Rect(0.6f, 0.5f, 0.24f, 0.1f, Gold), Rect(0.66f, 0.7f, 0.08f, 0.18f, Steel));
        // The two triangles are turned half a circle from each other, 15 and 195 degrees, and
        // overlap to form a bolt.
        Add("icon.content.battery",
            Round(0.2f, 0.06f, 0.6f, 0.78f, Green, 0.14f), Rect(0.38f, 0.84f, 0.24f, 0.1f, Steel),
            Triangle(0.4f, 0.44f, 0.28f, 0.3f, White, 15f), Triangle(0.32f, 0.18f, 0.28f, 0.3f, White, 195f));
        // The three diamonds share one box centred on (0.5, 0.6) and are turned in steps of 60
        // degrees, so their six points spread evenly. The mast ends at that height and the hub has
        // the same centre; move one and the others must follow.
        Add("icon.content.wind_turbine",
            Rect(0.47f, 0.04f, 0.06f, 0.56f, White),
            Diamond(0.44f, 0.24f, 0.12f, 0.72f, White, 0f), Diamond(0.44f, 0.24f, 0.12f, 0.72f, White, 60f), Diamond(0.44f, 0.24f, 0.12f, 0.72f, White, 120f),
            Circle(0.43f, 0.53f, 0.14f, 0.14f, Steel));
        Add("icon.content.fusion_cell",
            Circle(0.1f, 0.1f, 0.8f, 0.8f, Purple), Ring(0.1f, 0.1f, 0.8f, 0.8f, Glow, 0.12f),
            Ring(0.24f, 0.24f, 0.52f, 0.52f, Screen, 0.16f), Circle(0.4f, 0.4f, 0.2f, 0.2f, White));
        // The drop is a circle with a triangle on top. They overlap from 0.48 to 0.52, which hides
        // the seam.
        Add("icon.content.water_pump",
            Round(0.12f, 0.06f, 0.6f, 0.5f, Blue, 0.14f), Rect(0.34f, 0.56f, 0.16f, 0.26f, Steel), Rect(0.34f, 0.76f, 0.5f, 0.1f, Steel),
            Triangle(0.72f, 0.48f, 0.16f, 0.24f, Sky, 0f), Circle(0.72f, 0.36f, 0.16f, 0.16f, Sky));
        // The blue part starts at the tank's bottom and is 0.36 high against the tank's 0.72, so
        // the tank looks half full.
        Add("icon.content.water_tank",
            Round(0.16f, 0.18f, 0.68f, 0.72f, Steel, 0.3f), Rect(0.16f, 0.18f, 0.68f, 0.36f, Blue),
            Rect(0.2f, 0.04f, 0.08f, 0.16f, Navy), Rect(0.72f, 0.04f, 0.08f, 0.16f, Navy));
        Add("icon.content.water_recycler",
            Ring(0.08f, 0.08f, 0.84f, 0.84f, Green, 0.2f), Triangle(0.06f, 0.5f, 0.22f, 0.2f, Green, 0f), Triangle(0.72f, 0.3f, 0.22f, 0.2f, Green, 180f),
            Triangle(0.38f, 0.28f, 0.24f, 0.26f, Blue, 0f), Circle(0.34f, 0.2f, 0.32f, 0.32f, Blue));
        // The three streaks differ in length but all end at 0.5, just under the clouds, which
        // start at 0.6.
        Add("icon.content.rain_collector",
            Circle(0.1f, 0.6f, 0.36f, 0.3f, Sky), Circle(0.34f, 0.64f, 0.42f, 0.32f, Sky), Circle(0.6f, 0.6f, 0.32f, 0.28f, Sky),
            Rect(0.26f, 0.34f, 0.04f, 0.16f, Blue), Rect(0.48f, 0.3f, 0.04f, 0.2f, Blue), Rect(0.7f, 0.34f, 0.04f, 0.16f, Blue),
            Round(0.2f, 0.06f, 0.6f, 0.2f, Steel, 0.3f));
        Add("icon.content.desalination",
            Round(0.06f, 0.06f, 0.88f, 0.26f, Blue, 0.3f), Round(0.2f, 0.28f, 0.6f, 0.44f, Steel, 0.12f), Rect(0.56f, 0.72f, 0.12f, 0.2f, Steel),
            Circle(0.34f, 0.4f, 0.14f, 0.14f, White), Circle(0.54f, 0.4f, 0.14f, 0.14f, White));
        // Each brochure is 0.34 wide and starts 0.22 after the one before, so it covers 0.12 of
        // its neighbour. Listing them from left to right keeps the right one on top.
        Add("icon.content.rental_brochures_1", Brochure(0.1f, Blue), Brochure(0.32f, Gold), Brochure(0.54f, Red));
        Add("icon.content.rental_brochures_2", Brochure(0.1f, Green), Brochure(0.32f, Purple), Brochure(0.54f, Blue));
        // The two rental screens differ only in the colour of the display, so a change of shape
        // has to be made in both lines.
        Add("icon.content.rental_screen_1", Round(0.06f, 0.28f, 0.88f, 0.62f, Navy, 0.08f), Rect(0.12f, 0.34f, 0.76f, 0.5f, Screen), Rect(0.44f, 0.08f, 0.12f, 0.22f, Steel), Round(0.28f, 0.04f, 0.44f, 0.08f, Steel, 0.4f), Round(0.22f, 0.46f, 0.38f, 0.14f, White, 0.4f));
        Add("icon.content.rental_screen_2", Round(0.06f, 0.28f, 0.88f, 0.62f, Navy, 0.08f), Rect(0.12f, 0.34f, 0.76f, 0.5f, Green), Rect(0.44f, 0.08f, 0.12f, 0.22f, Steel), Round(0.28f, 0.04f, 0.44f, 0.08f, Steel, 0.4f), Round(0.22f, 0.46f, 0.38f, 0.14f, White, 0.4f));
        // The armrests mirror each other about the middle: 0.02 to 0.16 on the left, 0.84 to 0.98
        // on the right. They come after the seat and back so that they cover their ends.
        Add("icon.content.wait_sofa",
            Round(0.04f, 0.16f, 0.92f, 0.28f, Purple, 0.3f), Round(0.12f, 0.4f, 0.76f, 0.36f, Lilac, 0.3f),
            Round(0.02f, 0.16f, 0.14f, 0.42f, Purple, 0.4f), Round(0.84f, 0.16f, 0.14f, 0.42f, Purple, 0.4f), Rect(0.12f, 0.06f, 0.06f, 0.12f, Navy), Rect(0.82f, 0.06f, 0.06f, 0.12f, Navy));
        Add("icon.content.wait_armchair",
            Round(0.16f, 0.16f, 0.68f, 0.28f, Red, 0.3f), Round(0.24f, 0.4f, 0.52f, 0.46f, Coral, 0.3f),
            Round(0.1f, 0.16f, 0.16f, 0.44f, Red, 0.4f), Round(0.74f, 0.16f, 0.16f, 0.44f, Red, 0.4f), Rect(0.22f, 0.06f, 0.06f, 0.12f, Navy), Rect(0.72f, 0.06f, 0.06f, 0.12f, Navy));
        Add("icon.content.wait_tv",
            Round(0.06f, 0.2f, 0.88f, 0.62f, Navy, 0.08f), Rect(0.12f, 0.26f, 0.76f, 0.5f, Sky), Triangle(0.42f, 0.4f, 0.2f, 0.22f, White, 90f),
            Rect(0.3f, 0.06f, 0.06f, 0.16f, Steel), Rect(0.64f, 0.06f, 0.06f, 0.16f, Steel));
        Add("icon.content.lounge_coffee",
            Round(0.16f, 0.1f, 0.56f, 0.56f, White, 0.2f), Ring(0.62f, 0.24f, 0.26f, 0.3f, White, 0.35f), Rect(0.2f, 0.5f, 0.48f, 0.1f, WoodDark),
            Round(0.3f, 0.72f, 0.08f, 0.2f, Steel, 0.5f), Round(0.48f, 0.74f, 0.08f, 0.18f, Steel, 0.5f), Round(0.06f, 0.04f, 0.84f, 0.08f, Wood, 0.4f));
        // The white lines must stay within the red cover, 0.32 to 0.9 across, since that is the
        // magazine on top.
        Add("icon.content.lounge_magazines",
            Round(0.1f, 0.16f, 0.58f, 0.76f, Blue, 0.06f), Round(0.32f, 0.06f, 0.58f, 0.76f, Red, 0.06f),
            Rect(0.42f, 0.6f, 0.38f, 0.08f, White), Rect(0.42f, 0.46f, 0.3f, 0.05f, White), Rect(0.42f, 0.36f, 0.34f, 0.05f, White));
        Add("icon.content.office_desk",
            Rect(0.06f, 0.46f, 0.88f, 0.1f, Wood), Rect(0.1f, 0.08f, 0.08f, 0.4f, WoodDark), Round(0.58f, 0.08f, 0.34f, 0.4f, WoodDark, 0.1f),
            Rect(0.62f, 0.3f, 0.26f, 0.04f, Wood), Round(0.16f, 0.56f, 0.3f, 0.2f, White, 0.1f), Circle(0.56f, 0.56f, 0.14f, 0.14f, Green));
        // The screen leaves 0.06 of the navy case visible on every side, and the two white lines
        // lie inside it.
        Add("icon.content.office_computer",
            Round(0.1f, 0.34f, 0.8f, 0.56f, Navy, 0.08f), Rect(0.16f, 0.4f, 0.68f, 0.44f, Screen), Rect(0.44f, 0.18f, 0.12f, 0.18f, Steel),
            Round(0.1f, 0.04f, 0.8f, 0.14f, Steel, 0.3f), Rect(0.22f, 0.66f, 0.4f, 0.06f, White), Rect(0.22f, 0.54f, 0.28f, 0.06f, White));
    }

    /// <summary>A show car seen from the side in the given paint.</summary>
    private static void Car(string name, Color paint) => Add(name,
        Round(0.04f, 0.22f, 0.92f, 0.3f, paint, 0.3f), Round(0.22f, 0.44f, 0.5f, 0.28f, paint, 0.35f),
        Round(0.3f, 0.48f, 0.16f, 0.18f, Sky, 0.2f), Round(0.5f, 0.48f, 0.16f, 0.18f, Sky, 0.2f),
        Circle(0.14f, 0.1f, 0.24f, 0.24f, Navy), Circle(0.62f, 0.1f, 0.24f, 0.24f, Navy),
        Circle(0.21f, 0.17f, 0.1f, 0.1f, Steel), Circle(0.69f, 0.17f, 0.1f, 0.1f, Steel));

    /// <summary>
    /// The height follows from x, so brochures further right stand a little higher: 0.1 gives 0.12,
    /// 0.32 gives 0.164 and 0.54 gives 0.208.
    /// </summary>
    private static SpritePart Brochure(float x, Color color) => Round(x, 0.1f + x * 0.2f, 0.34f, 0.6f, color, 0.1f);

    /// <summary>
    /// Engine.Rect is written out to keep the type apart from this method of the same name.
    /// </summary>
    private static SpritePart Rect(float x, float y, float w, float h, Color c) => new(SpriteShape.Rectangle, new Engine.Rect(x, y, w, h), c);

    /// <summary>
    /// Parts that give no radius get 0.2; the larger bodies often pass less to look squarer.
    /// </summary>
    private static SpritePart Round(float x, float y, float w, float h, Color c, float radius = 0.2f) =>
        new(SpriteShape.RoundedRectangle, new Engine.Rect(x, y, w, h), c, CornerRadius: radius);

    private static SpritePart Diamond(float x, float y, float w, float h, Color c, float rotation) =>
        new(SpriteShape.Diamond, new Engine.Rect(x, y, w, h), c, Rotation: rotation);

    private static SpritePart Circle(float x, float y, float w, float h, Color c) => new(SpriteShape.Circle, new Engine.Rect(x, y, w, h), c);

    private static SpritePart Ring(float x, float y, float w, float h, Color c, float thickness) =>
        new(SpriteShape.Ring, new Engine.Rect(x, y, w, h), c, Thickness: thickness);

    private static SpritePart Triangle(float x, float y, float w, float h, Color c, float rotation) =>
        new(SpriteShape.Triangle, new Engine.Rect(x, y, w, h), c, Rotation: rotation);

    /// <summary>
    /// The order of parts is the painting order. RegisterFromBottom is what lets the numbers above
    /// count y upwards, so these icons must go through it.
    /// </summary>
    private static void Add(string name, params SpritePart[] parts) =>
        ItemIcons.RegisterFromBottom(new SpriteDefinition(name, SpriteShape.Composite) { Parts = parts });
}
