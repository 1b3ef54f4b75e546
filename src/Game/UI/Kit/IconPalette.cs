/*
 * Names the colours the icons are painted in, grouped into one nested class per set of icons so
 * that each drawing takes its paints from a single group. Many are byte literals; others are read
 * from UiTheme, and the store's gem is read from TopBar, so those follow their source when it is
 * edited. The fields are static and readonly, so such a value is read once, when its class is
 * initialised. Names such as Gold, Steel, Sky and White recur in several groups with values that
 * can differ, so moving a drawing from one group to another may change its shades.
 */
using Engine;

namespace Game.UI.Kit;

/// <summary>The colours the icons are painted in, where they are not one of the interface's own.</summary>
public static class IconPalette
{
    /// <summary>The one-colour glyphs (gear, close, check, arrow, plus), drawn white so the image showing them tints them.</summary>
    public static readonly Color Glyph = Color.White;

    /// <summary>The top bar's energy, water, clock and gem.</summary>
    public static class TopBar
    {
        /// <summary>
        /// Icons.Register uses this group's eight colours, and a change here shows once the sprites
        /// are registered anew.
        /// </summary>
        public static readonly Color Energy = Color.FromBytes(255, 222, 60);
        public static readonly Color Water = Color.FromBytes(80, 170, 255);
        /// <summary>
        /// A pale tint of the water's blue, light enough for the small highlight to show on the
        /// drop.
        /// </summary>
        public static readonly Color WaterShine = Color.FromBytes(220, 240, 255);
        /// <summary>
        /// Nearly white, so that the dark hands drawn on it keep a strong contrast.
        /// </summary>
        public static readonly Color ClockFace = Color.FromBytes(245, 245, 252);
        public static readonly Color ClockHands = Color.FromBytes(30, 50, 80);
        /// <summary>
        /// Taken from the interface's badge stripe, so the clock's rim changes along with the
        /// badges.
        /// </summary>
        public static readonly Color ClockRim = UiTheme.BadgeStripe;
        public static readonly Color Gem = Color.FromBytes(90, 220, 255);
        /// <summary>
        /// Shares the gem's full blue of 255 and raises red and green, so the shine looks like the
        /// same stone catching light.
        /// </summary>
        public static readonly Color GemShine = Color.FromBytes(220, 250, 255);
    }

    /// <summary>The tutorial's pointing hand and its advisor, Mia.</summary>
    public static class Tutorial
    {
        /// <summary>
        /// A dark navy rather than black, which separates the white glove from light backgrounds.
        /// </summary>
        public static readonly Color Outline = Color.FromBytes(28, 46, 78);
        public static readonly Color Glove = Color.FromBytes(255, 255, 255);
        /// <summary>
        /// The cuff and the overall take the interface's accent colours and the badge its coin
        /// colour, so the tutorial's figures keep matching the theme when it is recoloured.
        /// </summary>
        public static readonly Color Cuff = UiTheme.Accent;
        public static readonly Color Knuckle = Color.FromBytes(200, 210, 226);
        public static readonly Color Sky = Color.FromBytes(120, 196, 244);
        /// <summary>
        /// The fourth byte is the opacity: 200 of 255 is about 78 percent, so what lies behind a
        /// bubble shows through. Colours given with three bytes are opaque.
        /// </summary>
        public static readonly Color Bubble = Color.FromBytes(200, 234, 255, 200);
        public static readonly Color Overall = UiTheme.AccentDeep;
        public static readonly Color Badge = UiTheme.Coin;
        /// <summary>
        /// The same value as Fleet.Skin, but a field of its own; editing one leaves the other as it
        /// was.
        /// </summary>
        public static readonly Color Face = Color.FromBytes(255, 214, 170);
        public static readonly Color Hair = Color.FromBytes(120, 70, 40);
        public static readonly Color Cap = Color.FromBytes(230, 80, 70);
        public static readonly Color Ink = Color.FromBytes(40, 40, 56);
        /// <summary>
        /// At 160 of 255 the blush is about 63 percent opaque and blends with the face under it, so
        /// its final look depends on Face too.
        /// </summary>
        public static readonly Color Cheek = Color.FromBytes(250, 150, 140, 160);
    }

    /// <summary>The game's own icon: a red car under foam on a sky-blue tile.</summary>
    public static class App
    {
        /// <summary>
        /// The app icon's colours are all literals, so changing the interface's theme leaves the
        /// game's icon alone.
        /// </summary>
        public static readonly Color Sky = Color.FromBytes(52, 166, 228);
        public static readonly Color Deep = Color.FromBytes(30, 118, 196);
        public static readonly Color Body = Color.FromBytes(236, 72, 64);
        /// <summary>
        /// The body's red darkened by 40, 24 and 16, for the shaded parts of the same car.
        /// </summary>
        public static readonly Color Shade = Color.FromBytes(196, 48, 48);
        public static readonly Color Glass = Color.FromBytes(204, 236, 255);
        public static readonly Color Tyre = Color.FromBytes(36, 42, 58);
        public static readonly Color Hub = Color.FromBytes(206, 212, 222);
        public static readonly Color Foam = Color.FromBytes(255, 255, 255);
        /// <summary>
        /// A light blue edge for the foam, which is pure white and would otherwise have little to
        /// set it off from pale surroundings.
        /// </summary>
        public static readonly Color Rim = Color.FromBytes(170, 220, 250);
    }

    /// <summary>The store's shop, ad-free sign and gem packs.</summary>
    public static class Store
    {
        public static readonly Color White = Color.White;
        /// <summary>
        /// Read from the top bar's group so that the gems on sale look like the gem in the player's
        /// balance. TopBar is a class of its own, so it is initialised on this first read and the
        /// order of the groups in the source does not matter.
        /// </summary>
        public static readonly Color Gem = TopBar.Gem;
        public static readonly Color GemShine = TopBar.GemShine;
        /// <summary>
        /// The awning and the strike both use the interface's danger colour, so they change
        /// together.
        /// </summary>
        public static readonly Color Awning = UiTheme.Danger;
        public static readonly Color Door = UiTheme.Ink;
        public static readonly Color Screen = Color.FromBytes(40, 150, 220);
        public static readonly Color Strike = UiTheme.Danger;
        public static readonly Color Pouch = Color.FromBytes(150, 100, 220);
        /// <summary>
        /// Follows the theme's coin colour, unlike the Gold of Equipment, Room and Fleet, which are
        /// fixed literals.
        /// </summary>
        public static readonly Color Gold = UiTheme.Coin;
        public static readonly Color Wood = Color.FromBytes(176, 108, 56);
        /// <summary>
        /// Wood lowered by 48, 34 and 20, for the parts that need to stand apart from the lighter
        /// planks.
        /// </summary>
        public static readonly Color WoodDark = Color.FromBytes(128, 74, 36);
        public static readonly Color Steel = Color.FromBytes(150, 164, 186);
        public static readonly Color SteelDark = Color.FromBytes(92, 106, 130);
    }

    /// <summary>The managers' portraits: a shared backdrop and eyes, and each one's shirt, hair and skin.</summary>
    public static class Managers
    {
        /// <summary>
        /// One backdrop for all the portraits, taken from the colour of the interface's rows.
        /// </summary>
        public static readonly Color Backdrop = UiTheme.Row;
        public static readonly Color Eye = Color.FromBytes(28, 40, 60);
        /// <summary>
        /// Each portrait is one tuple, so a manager's three colours travel together. All three
        /// elements have the same type, so the order shirt, hair, skin must be kept: swapped values
        /// would still compile and only show in the picture.
        /// </summary>
        public static readonly (Color Shirt, Color Hair, Color Skin) Rosa = (Color.FromBytes(206, 64, 92), Color.FromBytes(120, 52, 30), Color.FromBytes(240, 196, 160));
        public static readonly (Color Shirt, Color Hair, Color Skin) Otto = (Color.FromBytes(46, 120, 200), Color.FromBytes(210, 160, 60), Color.FromBytes(236, 190, 150));
        public static readonly (Color Shirt, Color Hair, Color Skin) Mina = (Color.FromBytes(60, 170, 110), Color.FromBytes(30, 30, 40), Color.FromBytes(222, 176, 130));
        public static readonly (Color Shirt, Color Hair, Color Skin) Viktor = (Color.FromBytes(236, 140, 40), Color.FromBytes(70, 50, 40), Color.FromBytes(200, 140, 100));
        /// <summary>
        /// Her light grey hair, 190, 190 and 200, is brighter than her skin, the reverse of Mina,
        /// whose hair is almost black.
        /// </summary>
        public static readonly (Color Shirt, Color Hair, Color Skin) Ada = (Color.FromBytes(120, 80, 200), Color.FromBytes(190, 190, 200), Color.FromBytes(170, 116, 84));
    }

    /// <summary>The car wash, the box and its equipment, the lock, the coin and the ad's play button.</summary>
    public static class Equipment
    {
        public static readonly Color White = Color.White;
        public static readonly Color Roof = Color.FromBytes(230, 90, 70);
        public static readonly Color Wall = Color.FromBytes(235, 240, 248);
        public static readonly Color Door = Color.FromBytes(90, 130, 190);
        /// <summary>
        /// Slightly darker than the top bar's water, 70, 160, 250 against 80, 170, 255; the two are
        /// set separately.
        /// </summary>
        public static readonly Color Water = Color.FromBytes(70, 160, 250);
        public static readonly Color Wheel = Color.FromBytes(40, 40, 50);
        public static readonly Color Foam = Color.FromBytes(200, 230, 255);
        /// <summary>
        /// Keeps the foam's blue at 255 and lowers red by 50 and green by 25, so the deeper foam
        /// gets bluer rather than greyer.
        /// </summary>
        public static readonly Color FoamDeep = Color.FromBytes(150, 205, 255);
        public static readonly Color Brush = Color.FromBytes(60, 180, 120);
        public static readonly Color BrushBar = Color.FromBytes(90, 90, 100);
        public static readonly Color Air = Color.FromBytes(120, 200, 240);
        public static readonly Color Blower = Color.FromBytes(110, 120, 140);
        public static readonly Color Gold = Color.FromBytes(255, 196, 40);
        /// <summary>
        /// With no blue at all and less red and green than Gold, it gives the coin a visible darker
        /// edge.
        /// </summary>
        public static readonly Color CoinRim = Color.FromBytes(200, 140, 0);
        public static readonly Color Steel = Color.FromBytes(120, 128, 145);
        /// <summary>
        /// The play button follows the interface's advertising colour, so both are changed in one
        /// place, in UiTheme.
        /// </summary>
        public static readonly Color Play = UiTheme.Ad;
    }

    /// <summary>The rooms' furniture, machines and exhibits, their levels, service places and bonus kinds.</summary>
    public static class Room
    {
        /// <summary>
        /// Slightly bluish, unlike the pure white of Equipment and Store.
        /// </summary>
        public static readonly Color White = Color.FromBytes(250, 252, 255);
        public static readonly Color Navy = Color.FromBytes(40, 60, 100);
        public static readonly Color Night = Color.FromBytes(60, 70, 100);
        public static readonly Color Steel = Color.FromBytes(130, 140, 160);
        public static readonly Color Wood = Color.FromBytes(190, 130, 80);
        public static readonly Color WoodDark = Color.FromBytes(140, 90, 50);
        public static readonly Color Green = Color.FromBytes(70, 180, 90);
        public static readonly Color Leaf = Color.FromBytes(90, 200, 110);
        /// <summary>
        /// Each channel is close to Green, 70, 190, 100 against 70, 180, 90, yet it is a separate
        /// field, so bonus icons can be recoloured without touching the furniture.
        /// </summary>
        public static readonly Color BonusGreen = Color.FromBytes(70, 190, 100);
        public static readonly Color Blue = Color.FromBytes(70, 150, 240);
        public static readonly Color Sky = Color.FromBytes(150, 210, 255);
        public static readonly Color Sand = Color.FromBytes(200, 220, 245);
        public static readonly Color Drop = Color.FromBytes(220, 240, 255);
        public static readonly Color Screen = Color.FromBytes(60, 200, 230);
        /// <summary>
        /// Gold, GoldDark and Shine make one ramp for a metal object: middle tone, shadow and
        /// highlight. Adjust them together to keep the relief.
        /// </summary>
        public static readonly Color Gold = Color.FromBytes(255, 196, 50);
        public static readonly Color GoldDark = Color.FromBytes(214, 150, 30);
        public static readonly Color Shine = Color.FromBytes(255, 236, 160);
        public static readonly Color Red = Color.FromBytes(230, 90, 70);
        public static readonly Color Racer = Color.FromBytes(230, 60, 60);
        public static readonly Color Coral = Color.FromBytes(240, 130, 110);
        /// <summary>
        /// Purple, Lilac and Glow climb in brightness, with red going 160, 190, 220 and green 100,
        /// 140, 190, so they can be layered from base to light.
        /// </summary>
        public static readonly Color Purple = Color.FromBytes(160, 100, 230);
        public static readonly Color Lilac = Color.FromBytes(190, 140, 245);
        public static readonly Color Glow = Color.FromBytes(220, 190, 255);
    }

    /// <summary>The cars, their components, the services and the fleet's buttons.</summary>
    public static class Fleet
    {
        /// <summary>
        /// From here to Chrome the names and values match those of FleetIconColors, each set with
        /// its own fields.
        /// </summary>
        public static readonly Color Tire = Color.FromBytes(40, 42, 50);
        public static readonly Color Hub = Color.FromBytes(200, 206, 214);
        public static readonly Color Glass = Color.FromBytes(150, 200, 240);
        public static readonly Color White = Color.FromBytes(250, 252, 255);
        public static readonly Color Gold = Color.FromBytes(255, 196, 40);
        public static readonly Color Blue = Color.FromBytes(60, 140, 230);
        public static readonly Color Green = Color.FromBytes(60, 178, 90);
        public static readonly Color Steel = Color.FromBytes(120, 128, 145);
        public static readonly Color Red = Color.FromBytes(230, 80, 70);

        /// <summary>
        /// The body colours of the cars start here; a greyish blue serves the car of no particular
        /// type.
        /// </summary>
        public static readonly Color PlainCar = Color.FromBytes(120, 140, 170);
        public static readonly Color Hatchback = Color.FromBytes(230, 72, 72);
        public static readonly Color Sedan = Color.FromBytes(60, 120, 230);
        public static readonly Color Suv = Color.FromBytes(60, 170, 120);
        public static readonly Color Coupe = Color.FromBytes(250, 190, 40);
        public static readonly Color Limousine = Color.FromBytes(50, 54, 66);
        public static readonly Color Pickup = Color.FromBytes(250, 130, 40);
        public static readonly Color PickupBed = Color.FromBytes(200, 100, 30);
        public static readonly Color HeadLight = Color.FromBytes(255, 240, 170);
        /// <summary>
        /// The darker tone of Steel, about three quarters of it, for parts drawn next to the plain
        /// one.
        /// </summary>
        public static readonly Color SteelDark = Color.FromBytes(90, 96, 110);
        public static readonly Color Seat = Color.FromBytes(170, 100, 60);
        public static readonly Color SeatLight = Color.FromBytes(190, 116, 70);
        public static readonly Color ChildSeat = Color.FromBytes(240, 110, 150);
        public static readonly Color Skin = Color.FromBytes(255, 214, 170);
        /// <summary>
        /// The rim is the darker partner of the wax, down to 40 in blue, which outlines the pale
        /// fill.
        /// </summary>
        public static readonly Color Wax = Color.FromBytes(255, 226, 120);
        public static readonly Color WaxRim = Color.FromBytes(220, 170, 40);
        public static readonly Color Mint = Color.FromBytes(120, 220, 140);
        public static readonly Color Cloud = Color.FromBytes(200, 214, 230);
        public static readonly Color CloudLight = Color.FromBytes(220, 230, 244);
        public static readonly Color Leather = Color.FromBytes(150, 86, 50);
        public static readonly Color LeatherLight = Color.FromBytes(190, 120, 70);
        public static readonly Color Beam = Color.FromBytes(255, 236, 150);
        public static readonly Color Ceramic = Color.FromBytes(150, 220, 250);
        public static readonly Color Aroma = Color.FromBytes(200, 120, 220);
        public static readonly Color AromaLight = Color.FromBytes(220, 150, 240);
        public static readonly Color Chrome = Color.FromBytes(200, 210, 224);
    }
}
