/*
 * Builds the composite icons for this part of the interface and registers them under the constant
 * keys. Register must run before an icon is looked up by its key; a later call returns early once
 * the box icon is present. Each part is placed by a Rect of left, bottom, width and height in
 * fractions of the icon, so 0 to 1 spans the whole picture. Parts that should cover others come
 * later in the list. Some colours are shared between icons, so changing one can alter several.
 */
using Engine;
using Engine.UI;

namespace Game.UI.Windows;

/// <summary>The icons of the car washes, boxes and box equipment, drawn from simple shapes laid out from the bottom up.</summary>
public static class WindowIcons
{
    /// <summary>
    /// These keys link the registration to the lookup; a new constant needs its own entry in
    /// Register.
    /// </summary>
    public const string CarWash = "icon.carwash";
    public const string Box = "icon.box";
    public const string Foam = "icon.box.foam";
    public const string Brushes = "icon.box.brushes";
    public const string Dryer = "icon.box.dryer";
    public const string Level = "icon.box.level";
    public const string Lock = "icon.lock";
    public const string Coin = "icon.coin";
    public const string Play = "icon.play";

    public static void Register()
    {
        // The box icon stands for the whole set: it is registered first, and its presence skips
        // all the others too.
        if (SpriteAtlas.Contains(Box))
            return;
        var roof = Color.FromBytes(230, 90, 70);
        var wall = Color.FromBytes(235, 240, 248);
        var door = Color.FromBytes(90, 130, 190);
        // The roof starts at 0.62 while the wall reaches 0.08 + 0.6 = 0.68, and this overlap
        // leaves no gap between them. The door and its two stripes lie within the wall, so they
        // follow it in the list.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Box, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.08f, 0.8f, 0.6f), wall, CornerRadius: 0.1f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.04f, 0.62f, 0.92f, 0.2f), roof, CornerRadius: 0.3f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.08f, 0.48f, 0.44f), door),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.22f, 0.48f, 0.04f), wall),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.36f, 0.48f, 0.04f), wall),
            ],
        });
        var blue = Color.FromBytes(70, 160, 250);
        // The wheels start at 0.06 and the body at 0.14, so they stick out 0.08 below it. The body
        // ends at 0.5 and the three bubbles begin at 0.56 or higher, which keeps them clear of it.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(CarWash, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.14f, 0.84f, 0.36f), roof, CornerRadius: 0.35f),
                new SpritePart(SpriteShape.Circle, new Rect(0.18f, 0.06f, 0.2f, 0.2f), Color.FromBytes(40, 40, 50)),
                new SpritePart(SpriteShape.Circle, new Rect(0.62f, 0.06f, 0.2f, 0.2f), Color.FromBytes(40, 40, 50)),
                new SpritePart(SpriteShape.Circle, new Rect(0.3f, 0.56f, 0.22f, 0.22f), blue),
                new SpritePart(SpriteShape.Circle, new Rect(0.52f, 0.66f, 0.3f, 0.3f), blue),
                new SpritePart(SpriteShape.Circle, new Rect(0.14f, 0.7f, 0.16f, 0.16f), blue),
            ],
        });
        var foam = Color.FromBytes(200, 230, 255);
        // The ring has the same Rect as the first circle and so outlines it; move or resize the
        // two together.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Foam, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0.08f, 0.1f, 0.5f, 0.5f), foam),
                new SpritePart(SpriteShape.Circle, new Rect(0.44f, 0.3f, 0.46f, 0.46f), Color.FromBytes(150, 205, 255)),
                new SpritePart(SpriteShape.Circle, new Rect(0.2f, 0.58f, 0.3f, 0.3f), Color.White),
                new SpritePart(SpriteShape.Ring, new Rect(0.08f, 0.1f, 0.5f, 0.5f), blue, Thickness: 0.12f),
            ],
        });
        var brush = Color.FromBytes(60, 180, 120);
        // The bar spans 0.86 to 0.94 and the brushes end at 0.9, so it covers their top ends and
        // joins them.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Brushes, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.1f, 0.3f, 0.8f), brush, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.58f, 0.1f, 0.3f, 0.8f), brush, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.1f, 0.86f, 0.8f, 0.08f), Color.FromBytes(90, 90, 100)),
            ],
        });
        var air = Color.FromBytes(120, 200, 240);
        // The triangles are turned by 180 degrees to point down. They stand 0.26 apart, at 0.14,
        // 0.4 and 0.66, and end at 0.58, which leaves a gap of 0.08 under the housing.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Dryer, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.66f, 0.8f, 0.24f), Color.FromBytes(110, 120, 140), CornerRadius: 0.4f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.14f, 0.12f, 0.2f, 0.46f), air, Rotation: 180f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.4f, 0.12f, 0.2f, 0.46f), air, Rotation: 180f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.66f, 0.12f, 0.2f, 0.46f), air, Rotation: 180f),
            ],
        });
        var gold = Color.FromBytes(255, 196, 40);
        // An upward arrow: the stem reaches 0.54 and the head starts at 0.5, so the two overlap
        // and read as one shape.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Level, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Triangle, new Rect(0.22f, 0.5f, 0.56f, 0.42f), gold),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.08f, 0.2f, 0.46f), gold),
            ],
        });
        var steel = Color.FromBytes(120, 128, 145);
        // The body ends at 0.58 and covers the ring's lower part from 0.4 up, leaving only the
        // arch above it in view.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Lock, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Ring, new Rect(0.26f, 0.4f, 0.48f, 0.52f), steel, Thickness: 0.22f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.08f, 0.68f, 0.5f), steel, CornerRadius: 0.15f),
            ],
        });
        // The triangle is turned sideways and spans 0.32 to 0.76, so its middle is at 0.54, a
        // little right of the circle's centre.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Play, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0.02f, 0.02f, 0.96f, 0.96f), Color.White),
                new SpritePart(SpriteShape.Triangle, new Rect(0.32f, 0.26f, 0.44f, 0.48f), Color.FromBytes(240, 150, 40), Rotation: 90f),
            ],
        });
        // The darker ring is inset by 0.14 on each side, since 0.14 + 0.72 = 0.86, and leaves a
        // gold rim around it.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Coin, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0f, 0f, 1f, 1f), gold),
                new SpritePart(SpriteShape.Ring, new Rect(0.14f, 0.14f, 0.72f, 0.72f), Color.FromBytes(200, 140, 0), Thickness: 0.12f),
            ],
        });
    }
}
