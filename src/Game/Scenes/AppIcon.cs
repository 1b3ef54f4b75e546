using Engine;
using Engine.UI;
using Paint = Game.UI.Kit.IconPalette.App;

namespace Game.Scenes;

/// <summary>
/// The game's icon, composed of the atlas's simple shapes like the interface's icons: a red car under foam on a
/// sky-blue tile. tools/IconPainter draws it into the window icon and the packages' icon files.
/// </summary>
public static class AppIcon
{
    public const string Name = "icon.app";

    public static SpriteDefinition Definition { get; } = Build();

    private static SpriteDefinition Build()
    {
        return new SpriteDefinition(Name, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.03f, 0.03f, 0.94f, 0.94f), Paint.Deep, CornerRadius: 0.22f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.03f, 0.03f, 0.94f, 0.86f), Paint.Sky, CornerRadius: 0.22f),
                // The car: body, cabin, windows, wheels.
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.52f, 0.76f, 0.2f), Paint.Shade, CornerRadius: 0.4f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.5f, 0.76f, 0.17f), Paint.Body, CornerRadius: 0.4f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.27f, 0.35f, 0.44f, 0.22f), Paint.Body, CornerRadius: 0.32f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.32f, 0.39f, 0.16f, 0.11f), Paint.Glass, CornerRadius: 0.25f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.51f, 0.39f, 0.15f, 0.11f), Paint.Glass, CornerRadius: 0.25f),
                new SpritePart(SpriteShape.Circle, new Rect(0.2f, 0.62f, 0.18f, 0.18f), Paint.Tyre),
                new SpritePart(SpriteShape.Circle, new Rect(0.62f, 0.62f, 0.18f, 0.18f), Paint.Tyre),
                new SpritePart(SpriteShape.Circle, new Rect(0.25f, 0.67f, 0.08f, 0.08f), Paint.Hub),
                new SpritePart(SpriteShape.Circle, new Rect(0.67f, 0.67f, 0.08f, 0.08f), Paint.Hub),
                // Foam piled on the roof, and bubbles rising off it.
                new SpritePart(SpriteShape.Circle, new Rect(0.2f, 0.27f, 0.17f, 0.17f), Paint.Foam),
                new SpritePart(SpriteShape.Circle, new Rect(0.31f, 0.18f, 0.22f, 0.22f), Paint.Foam),
                new SpritePart(SpriteShape.Circle, new Rect(0.48f, 0.22f, 0.19f, 0.19f), Paint.Foam),
                new SpritePart(SpriteShape.Circle, new Rect(0.62f, 0.3f, 0.14f, 0.14f), Paint.Foam),
                new SpritePart(SpriteShape.Ring, new Rect(0.7f, 0.12f, 0.12f, 0.12f), Paint.Foam, Thickness: 0.3f),
                new SpritePart(SpriteShape.Ring, new Rect(0.16f, 0.12f, 0.08f, 0.08f), Paint.Foam, Thickness: 0.35f),
                new SpritePart(SpriteShape.Circle, new Rect(0.36f, 0.22f, 0.06f, 0.06f), Paint.Rim),
            ],
        };
    }
}
