/*
 * Registers composite sprites in the shared SpriteAtlas under string names, which interface code
 * then uses to draw them. Register is the only way in: it adds the plus, shop and ad-free icons
 * itself, then calls RegisterGems and RegisterManagers. It must run before a screen draws one of
 * these names, and StoreScreens.Build calls it before building its layouts. Shapes are placed in
 * fractions of a unit square with y growing downwards, and list order is paint order, so a later
 * part covers an earlier one.
 */
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Faces = Game.UI.Kit.IconPalette.Managers;
using Paint = Game.UI.Kit.IconPalette.Store;

namespace Game.Purchasing.UI;

/// <summary>The store's icons, composed of the atlas's simple shapes: gem packs, manager portraits, the ad-free sign and the shop.</summary>
public static class StoreIcons
{
    /// <summary>
    /// These three names are shared as constants, while the gem and manager icons are registered
    /// under literals further down; renaming one of those means changing every place that holds the
    /// same string.
    /// </summary>
    public const string Shop = "icon.store";
    public const string Plus = "icon.plus";
    public const string NoAds = "icon.noads";

    public static void Register()
    {
        // The shop icon stands for the whole set: once it is in the atlas, nothing below runs
        // again. Repeated calls are therefore harmless, but a new icon has to be registered after
        // this check, and the shop's name must not be registered from elsewhere first.
        if (SpriteAtlas.Contains(Shop))
            return;
        var white = Paint.White;
        // Two bars 0.2 thick cross at the centre: the upright spans x 0.4 to 0.6 and y 0.14 to
        // 0.86, and the level one has the same numbers swapped.
        SpriteAtlas.Register(new SpriteDefinition(Plus, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.14f, 0.2f, 0.72f), IconPalette.Glyph),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.14f, 0.4f, 0.72f, 0.2f), IconPalette.Glyph),
            ],
        });
        // A market stall: a striped awning over a counter.
        SpriteAtlas.Register(new SpriteDefinition(Shop, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.44f, 0.68f, 0.46f), white, CornerRadius: 0.08f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.38f, 0.62f, 0.24f, 0.28f), Paint.Door, CornerRadius: 0.05f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.14f, 0.84f, 0.32f), white, CornerRadius: 0.1f),
                new SpritePart(SpriteShape.Circle, new Rect(0.08f, 0.32f, 0.21f, 0.21f), Paint.Awning),
                new SpritePart(SpriteShape.Circle, new Rect(0.29f, 0.32f, 0.21f, 0.21f), white),
                new SpritePart(SpriteShape.Circle, new Rect(0.5f, 0.32f, 0.21f, 0.21f), Paint.Awning),
                new SpritePart(SpriteShape.Circle, new Rect(0.71f, 0.32f, 0.21f, 0.21f), white),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.29f, 0.14f, 0.21f, 0.3f), Paint.Awning),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.71f, 0.14f, 0.21f, 0.3f), Paint.Awning),
            ],
        });
        // A screen with a play mark, struck through.
        SpriteAtlas.Register(new SpriteDefinition(NoAds, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.22f, 0.8f, 0.56f), white, CornerRadius: 0.1f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.4f, 0.36f, 0.24f, 0.28f), Paint.Screen, Rotation: 90f),
                new SpritePart(SpriteShape.Ring, new Rect(0.04f, 0.04f, 0.92f, 0.92f), Paint.Strike, Thickness: 0.12f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.45f, 0.02f, 0.1f, 0.96f), Paint.Strike, Rotation: -45f),
            ],
        });

        RegisterGems();
        RegisterManagers();
    }

    /// <summary>
    /// Builds the square diamond that the gem pack icons share; x and y are its top left corner,
    /// not its centre.
    /// </summary>
    private static SpritePart Gem(float x, float y, float size) => new(SpriteShape.Diamond, new Rect(x, y, size, size), Paint.Gem);

    /// <summary>
    /// Places the highlight in proportion to the gem, so it must get the same x, y and size as the
    /// Gem it belongs to, and come after it in the list. For the small pack (0.14, 0.14, 0.72) it
    /// lands at x 0.14 + 0.18 = 0.32 and y 0.14 + 0.115 = 0.255, about 0.245 wide.
    /// </summary>
    private static SpritePart GemShine(float x, float y, float size) => new(SpriteShape.Diamond, new Rect(x + size * 0.25f, y + size * 0.16f, size * 0.34f, size * 0.34f), Paint.GemShine);

    private static void RegisterGems()
    {
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.small", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts = [Gem(0.14f, 0.14f, 0.72f), GemShine(0.14f, 0.14f, 0.72f)],
        });

        // The upside-down triangle flares out as the pouch's neck, and the gold band at y 0.28 to
        // 0.36 is painted after the round body to hide the join, as the body starts at 0.3 and the
        // triangle ends at 0.4.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.pouch", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.Triangle, new Rect(0.3f, 0.1f, 0.4f, 0.3f), Paint.Pouch, Rotation: 180f),
                new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.3f, 0.76f, 0.64f), Paint.Pouch),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.3f, 0.28f, 0.4f, 0.08f), Paint.Gold, CornerRadius: 0.04f),
                Gem(0.34f, 0.46f, 0.32f), GemShine(0.34f, 0.46f, 0.32f),
            ],
        });

        // The gems come first so that the chest hides their lower ends: they reach down to y 0.42
        // while the chest begins at 0.34, which makes them look heaped inside. The clasp comes
        // last, over the dark band.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.chest", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                Gem(0.2f, 0.12f, 0.3f), Gem(0.46f, 0.08f, 0.34f), GemShine(0.46f, 0.08f, 0.34f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.34f, 0.84f, 0.56f), Paint.Wood, CornerRadius: 0.08f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.08f, 0.5f, 0.84f, 0.07f), Paint.WoodDark),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.42f, 0.46f, 0.16f, 0.2f), Paint.Gold, CornerRadius: 0.04f),
            ],
        });
        // The same trick as the chest, with three gems behind the box. The dark boards trace the
        // box's own edges: its height runs from 0.32 to 0.92, so the bottom board starts at 0.92 -
        // 0.08 = 0.84. Moving or resizing the box means moving all four.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.crate", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                Gem(0.1f, 0.1f, 0.28f), Gem(0.34f, 0.04f, 0.32f), Gem(0.6f, 0.1f, 0.3f), GemShine(0.34f, 0.04f, 0.32f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.32f, 0.88f, 0.6f), Paint.Wood),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.32f, 0.88f, 0.08f), Paint.WoodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.84f, 0.88f, 0.08f), Paint.WoodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.32f, 0.08f, 0.6f), Paint.WoodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.86f, 0.32f, 0.08f, 0.6f), Paint.WoodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.45f, 0.32f, 0.1f, 0.6f), Paint.WoodDark, Rotation: 52f),
            ],
        });
        // Door, ring and gem are layered from the outside in. The two short bars mirror each other
        // about the middle, at y 0.06 to 0.22 and 0.78 to 0.94.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.vault", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.04f, 0.04f, 0.92f, 0.92f), Paint.SteelDark, CornerRadius: 0.14f),
                new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.12f, 0.76f, 0.76f), Paint.Steel),
                new SpritePart(SpriteShape.Ring, new Rect(0.2f, 0.2f, 0.6f, 0.6f), Paint.SteelDark, Thickness: 0.08f),
                Gem(0.32f, 0.3f, 0.36f), GemShine(0.32f, 0.3f, 0.36f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.46f, 0.06f, 0.08f, 0.16f), Paint.SteelDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.46f, 0.78f, 0.08f, 0.16f), Paint.SteelDark),
            ],
        });
    }

    // Portraits: a shirt, a face and a hair style of the manager's own colours.
    private static void RegisterManagers()
    {
        Portrait("icon.manager.rosa", Faces.Rosa, longHair: true);
        Portrait("icon.manager.otto", Faces.Otto, longHair: false);
        Portrait("icon.manager.mina", Faces.Mina, longHair: true);
        Portrait("icon.manager.viktor", Faces.Viktor, longHair: false);
        Portrait("icon.manager.ada", Faces.Ada, longHair: true);
    }

    /// <summary>
    /// Builds one portrait from back to front, so the order of the Add calls matters more than
    /// their positions. Only the three colours and the long hair differ between managers; the
    /// face's geometry is shared.
    /// </summary>
    private static void Portrait(string name, (Color Shirt, Color Hair, Color Skin) look, bool longHair)
    {
        var (shirt, hair, skin) = look;
        var parts = new List<SpritePart>
        {
            new(SpriteShape.Circle, new Rect(0.0f, 0.0f, 1f, 1f), Faces.Backdrop),
            new(SpriteShape.Circle, new Rect(0.14f, 0.66f, 0.72f, 0.62f), shirt),
        };
        // Long hair goes in before the neck and face, so only its rim shows: it spans x 0.22 to
        // 0.78 against the face's 0.28 to 0.72, leaving 0.06 on each side, and hangs to y 0.72,
        // below the chin at 0.66.
        if (longHair)
            parts.Add(new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.22f, 0.16f, 0.56f, 0.56f), hair, CornerRadius: 0.2f));
        // The neck runs from y 0.56 to 0.7, overlapping both the face and the shirt, which starts
        // at 0.66, so no gap shows between them.
        parts.Add(new SpritePart(SpriteShape.Rectangle, new Rect(0.42f, 0.56f, 0.16f, 0.14f), skin));
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.28f, 0.2f, 0.44f, 0.46f), skin));
        // The top hair is painted over the face and covers it down to y 0.38 at the middle; the
        // eyes start at 0.4, just clear of it.
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.26f, 0.12f, 0.48f, 0.26f), hair));
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.38f, 0.4f, 0.06f, 0.06f), Faces.Eye));
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.4f, 0.06f, 0.06f), Faces.Eye));
        parts.Add(new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.43f, 0.53f, 0.14f, 0.03f), Faces.Eye, CornerRadius: 0.01f));
        SpriteAtlas.Register(new SpriteDefinition(name, SpriteShape.Composite) { Aspect = 1f, Parts = parts });
    }
}
