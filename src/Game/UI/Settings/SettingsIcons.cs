/*
 * Registers the gear, cross, check, arrow and panel sprites in the shared atlas, under the names
 * that images then draw them by. Register has to run before an image uses one of these names, and
 * it may be called from several builders, as only the first call adds anything. Shapes are placed
 * in fractions of the icon's square, and later parts cover earlier ones.
 */
using Game.UI.Kit;
using Engine;
using Engine.UI;

namespace Game.UI.Settings;

/// <summary>The settings' icons, composed of the atlas's simple shapes.</summary>
public static class SettingsIcons
{
    public const string Gear = "icon.gear";
    public const string Close = "icon.close";
    public const string Check = "icon.check";
    public const string Arrow = "icon.arrow.right";

    /// <summary>Rounded panels whose corners keep their size however large the panel.</summary>
    public const string Panel = "ui.panel";

    public static void Register()
    {
        // The gear stands for the whole set: it is registered first, so finding it skips all the
        // others too.
        if (SpriteAtlas.Contains(Gear))
            return;
        var white = IconPalette.Glyph;
        // Square teeth on the axes and squares turned on edge on the diagonals: all eight show a flat top.
        var hub = UiTheme.Ink;
        var teeth = new List<SpritePart>
        {
            new(SpriteShape.Rectangle, new Rect(0.4f, 0.04f, 0.2f, 0.2f), white),
            new(SpriteShape.Rectangle, new Rect(0.4f, 0.76f, 0.2f, 0.2f), white),
            new(SpriteShape.Rectangle, new Rect(0.04f, 0.4f, 0.2f, 0.2f), white),
            new(SpriteShape.Rectangle, new Rect(0.76f, 0.4f, 0.2f, 0.2f), white),
        };
        // The corners mirror about the middle: 0.105 + 0.14 puts a centre at 0.245, and 0.615 +
        // 0.14 puts the other at 0.755, each 0.255 from 0.5.
        foreach (var x in new[] { 0.105f, 0.615f })
        {
            foreach (var y in new[] { 0.105f, 0.615f })
                teeth.Add(new SpritePart(SpriteShape.Diamond, new Rect(x, y, 0.28f, 0.28f), white));
        }
        // The disc spans 0.16 to 0.84 and hides the inner ends of the teeth, which start at 0.04,
        // so 0.12 of each straight tooth stands out.
        teeth.Add(new SpritePart(SpriteShape.Circle, new Rect(0.16f, 0.16f, 0.68f, 0.68f), white));
        // The hub is a painted disc, not a hole, so it must come last to lie over the white.
        teeth.Add(new SpritePart(SpriteShape.Circle, new Rect(0.35f, 0.35f, 0.3f, 0.3f), hub));
        SpriteAtlas.Register(new SpriteDefinition(Gear, SpriteShape.Composite) { Aspect = 1f, Parts = teeth });
        // Both strokes share one rect centred on 0.5, 0.5 and differ only in the sign of their
        // turn, which makes the cross symmetrical.
        SpriteAtlas.Register(new SpriteDefinition(Close, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.Diamond, new Rect(0.39f, 0.02f, 0.22f, 0.96f), white, Rotation: 45f),
                new SpritePart(SpriteShape.Diamond, new Rect(0.39f, 0.02f, 0.22f, 0.96f), white, Rotation: -45f),
            ],
        });
        SpriteAtlas.Register(new SpriteDefinition(Check, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.Diamond, new Rect(0.2f, 0.36f, 0.2f, 0.5f), white, Rotation: -45f),
                new SpritePart(SpriteShape.Diamond, new Rect(0.5f, 0.06f, 0.2f, 0.86f), white, Rotation: 38f),
            ],
        });
        SpriteAtlas.Register(new SpriteDefinition(Arrow, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts = [new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.2f, 0.6f, 0.6f), white, Rotation: 90f)],
        });
        SpriteAtlas.Register(new SpriteDefinition(Panel, SpriteShape.RoundedRectangle) { CornerRadius = 44f });
    }
}
