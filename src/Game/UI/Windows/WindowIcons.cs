/*
 * Builds the icons used by the windows from coloured shapes instead of image assets and registers
 * each under a string key. Each shape sits in a unit square whose y grows upwards from the bottom
 * edge, so a rectangle of (x, y, width, height) reaches up to y + height. Within an icon the parts
 * are listed from back to front, so their order matters where they overlap. Register has to run
 * before the keys can be found, and repeated calls do nothing.
 */
using Engine;
using Engine.UI;
using Paint = Game.UI.Kit.IconPalette.Equipment;

namespace Game.UI.Windows;

/// <summary>The icons of the car washes, boxes and box equipment, drawn from simple shapes laid out from the bottom up.</summary>
public static class WindowIcons
{
    /// <summary>
    /// Each of these keys has its sprite registered in Register; a new key needs a definition there
    /// too.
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
        // Box is registered first and stands for the whole set: once it is in the atlas, none of
        // the definitions below run again.
        if (SpriteAtlas.Contains(Box))
            return;
        // The roof spans 0.62 to 0.82 over a wall that ends at 0.68, so no gap shows, and it
        // overhangs by 0.06 on both sides. Two strips in the wall colour cut the door into three
        // panels.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Box, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.08f, 0.8f, 0.6f), Paint.Wall, CornerRadius: 0.1f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.04f, 0.62f, 0.92f, 0.2f), Paint.Roof, CornerRadius: 0.3f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.08f, 0.48f, 0.44f), Paint.Door),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.22f, 0.48f, 0.04f), Paint.Wall),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.36f, 0.48f, 0.04f), Paint.Wall),
            ],
        });
        // The wheels start at 0.06 and the body at 0.14, so they stick out 0.08 below it. The
        // three water drops start at 0.56, clear of the body's top at 0.5.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(CarWash, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.14f, 0.84f, 0.36f), Paint.Roof, CornerRadius: 0.35f),
                new SpritePart(SpriteShape.Circle, new Rect(0.18f, 0.06f, 0.2f, 0.2f), Paint.Wheel),
                new SpritePart(SpriteShape.Circle, new Rect(0.62f, 0.06f, 0.2f, 0.2f), Paint.Wheel),
                new SpritePart(SpriteShape.Circle, new Rect(0.3f, 0.56f, 0.22f, 0.22f), Paint.Water),
                new SpritePart(SpriteShape.Circle, new Rect(0.52f, 0.66f, 0.3f, 0.3f), Paint.Water),
                new SpritePart(SpriteShape.Circle, new Rect(0.14f, 0.7f, 0.16f, 0.16f), Paint.Water),
            ],
        });
        // The ring repeats the first circle's rectangle to outline it, and comes last so that the
        // overlapping circles do not cover it.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Foam, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0.08f, 0.1f, 0.5f, 0.5f), Paint.Foam),
                new SpritePart(SpriteShape.Circle, new Rect(0.44f, 0.3f, 0.46f, 0.46f), Paint.FoamDeep),
                new SpritePart(SpriteShape.Circle, new Rect(0.2f, 0.58f, 0.3f, 0.3f), Paint.White),
                new SpritePart(SpriteShape.Ring, new Rect(0.08f, 0.1f, 0.5f, 0.5f), Paint.Water, Thickness: 0.12f),
            ],
        });
        // The brushes mirror each other about x = 0.5. The bar starts at 0.86, below their tops at
        // 0.9, which ties the two together.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Brushes, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.1f, 0.3f, 0.8f), Paint.Brush, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.58f, 0.1f, 0.3f, 0.8f), Paint.Brush, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.1f, 0.86f, 0.8f, 0.08f), Paint.BrushBar),
            ],
        });
        // The half turn points the air triangles down, away from the blower. They are 0.26 apart
        // and end at 0.58, leaving a gap of 0.08 under it.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Dryer, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.1f, 0.66f, 0.8f, 0.24f), Paint.Blower, CornerRadius: 0.4f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.14f, 0.12f, 0.2f, 0.46f), Paint.Air, Rotation: 180f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.4f, 0.12f, 0.2f, 0.46f), Paint.Air, Rotation: 180f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.66f, 0.12f, 0.2f, 0.46f), Paint.Air, Rotation: 180f),
            ],
        });
        // An upward arrow: the stem reaches 0.54 and the head starts at 0.5, so the two join
        // without a seam.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Level, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Triangle, new Rect(0.22f, 0.5f, 0.56f, 0.42f), Paint.Gold),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.08f, 0.2f, 0.46f), Paint.Gold),
            ],
        });
        // The body reaches 0.58 and covers the ring's lower part from 0.4 up, leaving only the
        // arch as a shackle.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Lock, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Ring, new Rect(0.26f, 0.4f, 0.48f, 0.52f), Paint.Steel, Thickness: 0.22f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.08f, 0.68f, 0.5f), Paint.Steel, CornerRadius: 0.15f),
            ],
        });
        // The triangle's box is centred at x = 0.54, slightly right of the disc's centre at 0.5.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Play, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0.02f, 0.02f, 0.96f, 0.96f), Paint.White),
                new SpritePart(SpriteShape.Triangle, new Rect(0.32f, 0.26f, 0.44f, 0.48f), Paint.Play, Rotation: 90f),
            ],
        });
        // The rim is inset by 0.14 on all sides (0.14 + 0.72 = 0.86) and must follow the disc,
        // which fills the whole square and would hide it.
        Room.ItemIcons.RegisterFromBottom(new SpriteDefinition(Coin, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0f, 0f, 1f, 1f), Paint.Gold),
                new SpritePart(SpriteShape.Ring, new Rect(0.14f, 0.14f, 0.72f, 0.72f), Paint.CoinRim, Thickness: 0.12f),
            ],
        });
    }
}
