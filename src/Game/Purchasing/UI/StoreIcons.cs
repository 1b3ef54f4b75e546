/*
 * Registers composite sprites with SpriteAtlas under string names, so that images can ask for them
 * by name. Register is the entry point: it adds the plus, the shop and the ad-free sign itself,
 * then calls RegisterGems and RegisterManagers, and a second call returns at once. Each sprite is
 * a list of parts whose rectangles are x, y, width and height in fractions of a square, with y
 * growing downwards. Later parts are laid over earlier ones, so the order within a list is part of
 * the drawing.
 */
using Engine;
using Engine.UI;

namespace Game.Purchasing.UI;

/// <summary>The store's icons, composed of the atlas's simple shapes: gem packs, manager portraits, the ad-free sign and the shop.</summary>
public static class StoreIcons
{
    /// <summary>
    /// These three names are constants that other code can share; the gem and manager names are
    /// literals further down, so renaming one means finding the same string wherever it is used.
    /// </summary>
    public const string Shop = "icon.store";
    public const string Plus = "icon.plus";
    public const string NoAds = "icon.noads";

    private static readonly Color Cyan = Color.FromBytes(90, 220, 255);
    private static readonly Color Shine = Color.FromBytes(220, 250, 255);
    private static readonly Color Deep = Color.FromBytes(40, 150, 220);

    public static void Register()
    {
        // Shop stands for the whole set, since everything here is registered in one run; an icon
        // added outside Register would not be covered by this check.
        if (SpriteAtlas.Contains(Shop))
            return;
        var white = Color.White;
        SpriteAtlas.Register(new SpriteDefinition(Plus, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.14f, 0.2f, 0.72f), white),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.14f, 0.4f, 0.72f, 0.2f), white),
            ],
        });
        // A market stall: a striped awning over a counter.
        var awning = Color.FromBytes(236, 84, 84);
        // The awning is 0.84 wide and split into four columns of 0.21, starting at 0.08, 0.29, 0.5
        // and 0.71 and ending at 0.92. The circles reach down to 0.53, below the awning's edge at
        // 0.46, which makes the scallops; the stripes come last and cover the upper part of the
        // second and fourth.
        SpriteAtlas.Register(new SpriteDefinition(Shop, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.44f, 0.68f, 0.46f), white, CornerRadius: 0.08f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.38f, 0.62f, 0.24f, 0.28f), Color.FromBytes(28, 52, 88), CornerRadius: 0.05f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.14f, 0.84f, 0.32f), white, CornerRadius: 0.1f),
                new SpritePart(SpriteShape.Circle, new Rect(0.08f, 0.32f, 0.21f, 0.21f), awning),
                new SpritePart(SpriteShape.Circle, new Rect(0.29f, 0.32f, 0.21f, 0.21f), white),
                new SpritePart(SpriteShape.Circle, new Rect(0.5f, 0.32f, 0.21f, 0.21f), awning),
                new SpritePart(SpriteShape.Circle, new Rect(0.71f, 0.32f, 0.21f, 0.21f), white),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.29f, 0.14f, 0.21f, 0.3f), awning),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.71f, 0.14f, 0.21f, 0.3f), awning),
            ],
        });
        // A screen with a play mark, struck through.
        var red = Color.FromBytes(236, 84, 84);
        // The ring and the bar come last so that they cross out the screen. Both are centred on
        // 0.5, which keeps the bar a diameter of the ring after its turn of 45 degrees.
        SpriteAtlas.Register(new SpriteDefinition(NoAds, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.22f, 0.8f, 0.56f), white, CornerRadius: 0.1f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.4f, 0.36f, 0.24f, 0.28f), Deep, Rotation: 90f),
                new SpritePart(SpriteShape.Ring, new Rect(0.04f, 0.04f, 0.92f, 0.92f), red, Thickness: 0.12f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.45f, 0.02f, 0.1f, 0.96f), red, Rotation: -45f),
            ],
        });

        RegisterGems();
        RegisterManagers();
    }

    private static SpritePart Gem(float x, float y, float size) => new(SpriteShape.Diamond, new Rect(x, y, size, size), Cyan);

    /// <summary>
    /// Takes the same arguments as the gem it lights, and must follow it in the list to lie on top.
    /// For the small icon's gem at 0.14 with size 0.72, the shine starts at 0.32 across and about
    /// 0.255 down and is about 0.245 wide.
    /// </summary>
    private static SpritePart GemShine(float x, float y, float size) => new(SpriteShape.Diamond, new Rect(x + size * 0.25f, y + size * 0.16f, size * 0.34f, size * 0.34f), Shine);

    private static void RegisterGems()
    {
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.small", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts = [Gem(0.14f, 0.14f, 0.72f), GemShine(0.14f, 0.14f, 0.72f)],
        });

        var cloth = Color.FromBytes(150, 100, 220);
        // The cloth triangle, turned upside down, is the neck and the circle the body; the band at
        // 0.28 to 0.36 covers the place where they meet.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.pouch", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.Triangle, new Rect(0.3f, 0.1f, 0.4f, 0.3f), cloth, Rotation: 180f),
                new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.3f, 0.76f, 0.64f), cloth),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.3f, 0.28f, 0.4f, 0.08f), Color.FromBytes(255, 200, 40), CornerRadius: 0.04f),
                Gem(0.34f, 0.46f, 0.32f), GemShine(0.34f, 0.46f, 0.32f),
            ],
        });

        var wood = Color.FromBytes(176, 108, 56);
        var woodDark = Color.FromBytes(128, 74, 36);
        var gold = Color.FromBytes(255, 200, 40);
        // The gems are listed before the box, whose top edge at 0.34 hides their lower tips at
        // 0.42, so they seem to stick out of it.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.chest", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                Gem(0.2f, 0.12f, 0.3f), Gem(0.46f, 0.08f, 0.34f), GemShine(0.46f, 0.08f, 0.34f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.34f, 0.84f, 0.56f), wood, CornerRadius: 0.08f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.08f, 0.5f, 0.84f, 0.07f), woodDark),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.42f, 0.46f, 0.16f, 0.2f), gold, CornerRadius: 0.04f),
            ],
        });
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.crate", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                Gem(0.1f, 0.1f, 0.28f), Gem(0.34f, 0.04f, 0.32f), Gem(0.6f, 0.1f, 0.3f), GemShine(0.34f, 0.04f, 0.32f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.32f, 0.88f, 0.6f), wood),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.32f, 0.88f, 0.08f), woodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.84f, 0.88f, 0.08f), woodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.06f, 0.32f, 0.08f, 0.6f), woodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.86f, 0.32f, 0.08f, 0.6f), woodDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.45f, 0.32f, 0.1f, 0.6f), woodDark, Rotation: 52f),
            ],
        });
        var steel = Color.FromBytes(150, 164, 186);
        var steelDark = Color.FromBytes(92, 106, 130);
        // Built from the outside in: door, disc, ring and gem share the middle at 0.5 across, and
        // the two bolts mirror each other at 0.06 to 0.22 and 0.78 to 0.94 down.
        SpriteAtlas.Register(new SpriteDefinition("icon.gems.vault", SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.04f, 0.04f, 0.92f, 0.92f), steelDark, CornerRadius: 0.14f),
                new SpritePart(SpriteShape.Circle, new Rect(0.12f, 0.12f, 0.76f, 0.76f), steel),
                new SpritePart(SpriteShape.Ring, new Rect(0.2f, 0.2f, 0.6f, 0.6f), steelDark, Thickness: 0.08f),
                Gem(0.32f, 0.3f, 0.36f), GemShine(0.32f, 0.3f, 0.36f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.46f, 0.06f, 0.08f, 0.16f), steelDark),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.46f, 0.78f, 0.08f, 0.16f), steelDark),
            ],
        });
    }

    // Portraits: a shirt, a face and a hair style of the manager's own colours.
    private static void RegisterManagers()
    {
        // The three colours are shirt, hair and skin in that order; they are of one type, so a
        // swap compiles and only shows in the picture.
        Portrait("icon.manager.rosa", Color.FromBytes(206, 64, 92), Color.FromBytes(120, 52, 30), Color.FromBytes(240, 196, 160), longHair: true);
        Portrait("icon.manager.otto", Color.FromBytes(46, 120, 200), Color.FromBytes(210, 160, 60), Color.FromBytes(236, 190, 150), longHair: false);
        Portrait("icon.manager.mina", Color.FromBytes(60, 170, 110), Color.FromBytes(30, 30, 40), Color.FromBytes(222, 176, 130), longHair: true);
        Portrait("icon.manager.viktor", Color.FromBytes(236, 140, 40), Color.FromBytes(70, 50, 40), Color.FromBytes(200, 140, 100), longHair: false);
        Portrait("icon.manager.ada", Color.FromBytes(120, 80, 200), Color.FromBytes(190, 190, 200), Color.FromBytes(170, 116, 84), longHair: true);
    }

    private static void Portrait(string name, Color shirt, Color hair, Color skin, bool longHair)
    {
        var eye = Color.FromBytes(28, 40, 60);
        // The shirt circle runs down to 1.28, past the square's lower edge, so that its upper
        // curve forms the shoulders.
        var parts = new List<SpritePart>
        {
            new(SpriteShape.Circle, new Rect(0.0f, 0.0f, 1f, 1f), Color.FromBytes(226, 236, 248)),
            new(SpriteShape.Circle, new Rect(0.14f, 0.66f, 0.72f, 0.62f), shirt),
        };
        // Long hair goes in before the neck and the face so that it stays behind them: it spans
        // 0.22 to 0.78 and the face 0.28 to 0.72, leaving 0.06 visible on each side.
        if (longHair)
            parts.Add(new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.22f, 0.16f, 0.56f, 0.56f), hair, CornerRadius: 0.2f));
        parts.Add(new SpritePart(SpriteShape.Rectangle, new Rect(0.42f, 0.56f, 0.16f, 0.14f), skin));
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.28f, 0.2f, 0.44f, 0.46f), skin));
        // The fringe is added after the face to cover the forehead down to 0.38, just above the
        // eyes at 0.4.
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.26f, 0.12f, 0.48f, 0.26f), hair));
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.38f, 0.4f, 0.06f, 0.06f), eye));
        parts.Add(new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.4f, 0.06f, 0.06f), eye));
        parts.Add(new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.43f, 0.53f, 0.14f, 0.03f), eye, CornerRadius: 0.01f));
        SpriteAtlas.Register(new SpriteDefinition(name, SpriteShape.Composite) { Aspect = 1f, Parts = parts });
    }
}
