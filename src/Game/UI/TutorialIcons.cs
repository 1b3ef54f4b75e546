/*
 * Registers two composite sprites for the tutorial, a gloved pointing hand and an advisor's
 * portrait, under the names that images draw them by. Register must run before either name is
 * used; further calls return at once. Each sprite is a list of simple shapes placed in fractions
 * of its cell, painted from back to front, so the order of the parts matters as much as their
 * places.
 */
using Engine;
using Engine.UI;
using Paint = Game.UI.Kit.IconPalette.Tutorial;

namespace Game.UI;

/// <summary>The tutorial's advisor and pointing hand, composed of the atlas's simple shapes.</summary>
internal static class TutorialIcons
{
    public const string Advisor = "icon.tutorial.advisor";
    public const string Hand = "icon.tutorial.hand";

    public static void Register()
    {
        // The hand stands for both sprites, which are registered together in this one call.
        if (SpriteAtlas.Contains(Hand))
            return;
        // The outline's width: an outline part is its glove part grown by this much on each side.
        // The first finger, 0.26 to 0.46 across, gets an outline from 0.225 to 0.495. The upper
        // edges are written out already reduced, such as 0.385 for the palm's 0.42, so a new width
        // means changing those numbers as well.
        const float o = 0.035f;
        // Two outlines are not grown on every side. The first finger's ends level with the finger
        // at 0.56, where the palm covers it, and the cuff's starts level with the cuff at 0.805
        // and ends at 1, the cell's lower edge. All outlines come before all glove parts, so no
        // outline cuts across the glove where fingers and palm overlap.
        SpriteAtlas.Register(new SpriteDefinition(Hand, SpriteShape.Composite)
        {
            Parts =
            [
                // Outline first, then the glove over it.
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f - o, -0.005f, 0.2f + 2 * o, 0.53f + o), Paint.Outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f - o, 0.485f, 0.26f + 2 * o, 0.18f + 2 * o), Paint.Outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f - o, 0.385f, 0.68f + 2 * o, 0.46f + 2 * o), Paint.Outline, CornerRadius: 0.34f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.44f - o, 0.325f, 0.17f + 2 * o, 0.24f + 2 * o), Paint.Outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.6f - o, 0.365f, 0.16f + 2 * o, 0.22f + 2 * o), Paint.Outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.74f - o, 0.425f, 0.14f + 2 * o, 0.2f + 2 * o), Paint.Outline, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f - o, 0.805f, 0.6f + 2 * o, 0.16f + o), Paint.Outline, CornerRadius: 0.2f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f, 0.03f, 0.2f, 0.53f), Paint.Glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.52f, 0.26f, 0.18f), Paint.Glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.42f, 0.68f, 0.46f), Paint.Glove, CornerRadius: 0.34f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.44f, 0.36f, 0.17f, 0.24f), Paint.Glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.6f, 0.4f, 0.16f, 0.22f), Paint.Glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.74f, 0.46f, 0.14f, 0.2f), Paint.Glove, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f, 0.805f, 0.6f, 0.16f), Paint.Cuff, CornerRadius: 0.2f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.32f, 0.37f, 0.08f, 0.03f), Paint.Knuckle),
            ],
        });

        // The portrait builds up from the sky disc through shoulders, hair and face to the fringe,
        // cap and features. The face, 0.27 to 0.73 across, leaves 0.05 of the hair circle showing
        // at either side, and the second hair part then covers the top of the face. Eyes, cheeks
        // and mouth mirror about 0.5: the eyes span 0.37 to 0.44 and 0.56 to 0.63. Move such a
        // pair together, and keep the features after the face or it hides them.
        SpriteAtlas.Register(new SpriteDefinition(Advisor, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0f, 0f, 1f, 1f), Paint.Sky),
                new SpritePart(SpriteShape.Circle, new Rect(0.62f, 0.12f, 0.22f, 0.22f), Paint.Bubble),
                new SpritePart(SpriteShape.Circle, new Rect(0.1f, 0.18f, 0.14f, 0.14f), Paint.Bubble),
                // Shoulders in the car wash's blue overall.
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.7f, 0.68f, 0.3f), Paint.Overall, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.44f, 0.76f, 0.12f, 0.22f), Paint.Badge),
                new SpritePart(SpriteShape.Circle, new Rect(0.22f, 0.22f, 0.56f, 0.56f), Paint.Hair),
                new SpritePart(SpriteShape.Circle, new Rect(0.27f, 0.32f, 0.46f, 0.48f), Paint.Face),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.24f, 0.24f, 0.52f, 0.16f), Paint.Hair, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.2f, 0.18f, 0.6f, 0.12f), Paint.Cap, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.26f, 0.1f, 0.48f, 0.14f), Paint.Cap, CornerRadius: 0.5f),
                new SpritePart(SpriteShape.Circle, new Rect(0.37f, 0.48f, 0.07f, 0.08f), Paint.Ink),
                new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.48f, 0.07f, 0.08f), Paint.Ink),
                new SpritePart(SpriteShape.Circle, new Rect(0.31f, 0.6f, 0.08f, 0.06f), Paint.Cheek),
                new SpritePart(SpriteShape.Circle, new Rect(0.61f, 0.6f, 0.08f, 0.06f), Paint.Cheek),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.43f, 0.65f, 0.14f, 0.05f), Paint.Ink, CornerRadius: 0.5f),
            ],
        });
    }
}
