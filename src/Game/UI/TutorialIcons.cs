using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The tutorial's advisor and pointing hand, composed of the atlas's simple shapes.</summary>
internal static class TutorialIcons
{
    public const string Advisor = "icon.tutorial.advisor";
    public const string Hand = "icon.tutorial.hand";

    public static void Register()
    {
        if (SpriteAtlas.Contains(Hand))
            return;
        var outline = Color.FromBytes(28, 46, 78);
        var glove = Color.FromBytes(255, 255, 255);
        var cuff = Color.FromBytes(36, 150, 220);
        const float o = 0.035f;
        SpriteAtlas.Register(new SpriteDefinition(Hand, SpriteShape.Composite)
        {
            Parts =
            [
                // Outline first, then the glove over it.
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f - o, -0.005f, 0.2f + 2 * o, 0.53f + o), outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f - o, 0.485f, 0.26f + 2 * o, 0.18f + 2 * o), outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f - o, 0.385f, 0.68f + 2 * o, 0.46f + 2 * o), outline, CornerRadius: 0.34f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.44f - o, 0.325f, 0.17f + 2 * o, 0.24f + 2 * o), outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.6f - o, 0.365f, 0.16f + 2 * o, 0.22f + 2 * o), outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.74f - o, 0.425f, 0.14f + 2 * o, 0.2f + 2 * o), outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f - o, 0.805f, 0.6f + 2 * o, 0.16f + o), outline, CornerRadius: 0.2f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f, 0.03f, 0.2f, 0.53f), glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.52f, 0.26f, 0.18f), glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.42f, 0.68f, 0.46f), glove, CornerRadius: 0.34f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.44f, 0.36f, 0.17f, 0.24f), glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.6f, 0.4f, 0.16f, 0.22f), glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.74f, 0.46f, 0.14f, 0.2f), glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f, 0.805f, 0.6f, 0.16f), cuff, CornerRadius: 0.2f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.32f, 0.37f, 0.08f, 0.03f), Color.FromBytes(200, 210, 226)),
            ],
        });

        var face = Color.FromBytes(255, 214, 170);
        var hair = Color.FromBytes(120, 70, 40);
        var ink = Color.FromBytes(40, 40, 56);
        SpriteAtlas.Register(new SpriteDefinition(Advisor, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0f, 0f, 1f, 1f), Color.FromBytes(120, 196, 244)),
                new SpritePart(SpriteShape.Circle, new Rect(0.62f, 0.12f, 0.22f, 0.22f), Color.FromBytes(200, 234, 255, 200)),
                new SpritePart(SpriteShape.Circle, new Rect(0.1f, 0.18f, 0.14f, 0.14f), Color.FromBytes(200, 234, 255, 200)),
                // Shoulders in the car wash's blue overall.
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.7f, 0.68f, 0.3f), Color.FromBytes(22, 104, 178), CornerRadius: 0.5f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.44f, 0.76f, 0.12f, 0.22f), Color.FromBytes(255, 200, 40)),
                new SpritePart(SpriteShape.Circle, new Rect(0.22f, 0.22f, 0.56f, 0.56f), hair),
                new SpritePart(SpriteShape.Circle, new Rect(0.27f, 0.32f, 0.46f, 0.48f), face),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f, 0.24f, 0.52f, 0.16f), hair, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.18f, 0.6f, 0.12f), Color.FromBytes(230, 80, 70), CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f, 0.1f, 0.48f, 0.14f), Color.FromBytes(230, 80, 70), CornerRadius: 0.5f),
                new SpritePart(SpriteShape.Circle, new Rect(0.37f, 0.48f, 0.07f, 0.08f), ink),
                new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.48f, 0.07f, 0.08f), ink),
                new SpritePart(SpriteShape.Circle, new Rect(0.31f, 0.6f, 0.08f, 0.06f), Color.FromBytes(250, 150, 140, 160)),
                new SpritePart(SpriteShape.Circle, new Rect(0.61f, 0.6f, 0.08f, 0.06f), Color.FromBytes(250, 150, 140, 160)),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.43f, 0.65f, 0.14f, 0.05f), ink, CornerRadius: 0.5f),
            ],
        });
    }
}
