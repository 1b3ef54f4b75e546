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
        if (SpriteAtlas.Contains(Gear))
            return;
        var white = Color.White;
        // Four bars through the centre make eight teeth; the hole shows the button beneath.
        var teeth = new List<SpritePart>();
        for (var i = 0; i < 4; i++)
            teeth.Add(new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.41f, 0.04f, 0.18f, 0.92f), white, CornerRadius: 0.3f, Rotation: i * 45f));
        teeth.Add(new SpritePart(SpriteShape.Circle, new Rect(0.17f, 0.17f, 0.66f, 0.66f), white));
        teeth.Add(new SpritePart(SpriteShape.Circle, new Rect(0.34f, 0.34f, 0.32f, 0.32f), Color.FromBytes(28, 52, 88)));
        SpriteAtlas.Register(new SpriteDefinition(Gear, SpriteShape.Composite) { Aspect = 1f, Parts = teeth });
        SpriteAtlas.Register(new SpriteDefinition(Close, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.42f, 0.12f, 0.16f, 0.76f), white, CornerRadius: 0.5f, Rotation: 45f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.42f, 0.12f, 0.16f, 0.76f), white, CornerRadius: 0.5f, Rotation: -45f),
            ],
        });
        SpriteAtlas.Register(new SpriteDefinition(Check, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.42f, 0.16f, 0.4f), white, CornerRadius: 0.5f, Rotation: -45f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.52f, 0.14f, 0.16f, 0.72f), white, CornerRadius: 0.5f, Rotation: 40f),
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
