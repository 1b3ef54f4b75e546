/*
 * Composes the top bar's energy, water, clock and gem icons from simple shapes and registers them
 * with the sprite atlas under fixed string keys. Register has to run before a sprite is looked up
 * by one of these keys; repeat calls do nothing. The rectangles are fractions of the icon's
 * square, so one definition serves any drawn size, and the colours come from IconPalette.TopBar
 * through the Paint alias.
 */
using Engine;
using Engine.UI;
using Paint = Game.UI.Kit.IconPalette.TopBar;

namespace Game.UI;

/// <summary>The top bar's icons, composed of the atlas's simple shapes.</summary>
internal static class Icons
{
    public const string Energy = "icon.energy";
    public const string Water = "icon.water";
    public const string Clock = "icon.clock";
    public const string Gem = "icon.gem";

    public static void Register()
    {
        // The energy icon stands for all four, since they are registered together and it goes
        // first.
        if (SpriteAtlas.Contains(Energy))
            return;
        // The second triangle is the first turned half round (15 + 180 = 195 degrees) and mirrored
        // through the centre. They overlap between 0.44 and 0.56 down the square, which joins them
        // into one bolt.
        SpriteAtlas.Register(new SpriteDefinition(Energy, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Triangle, new Rect(0.38f, 0.0f, 0.44f, 0.56f), Paint.Energy, Rotation: 15f),
                new SpritePart(SpriteShape.Triangle, new Rect(0.18f, 0.44f, 0.44f, 0.56f), Paint.Energy, Rotation: 195f),
            ],
        });
        // The shine is listed last so that the drop's body does not cover it.
        SpriteAtlas.Register(new SpriteDefinition(Water, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Triangle, new Rect(0.24f, 0.02f, 0.52f, 0.56f), Paint.Water),
                new SpritePart(SpriteShape.Circle, new Rect(0.16f, 0.32f, 0.68f, 0.66f), Paint.Water),
                new SpritePart(SpriteShape.Circle, new Rect(0.3f, 0.56f, 0.16f, 0.16f), Paint.WaterShine),
            ],
        });
        // Both hands cover the centre at 0.5, one spanning 0.2 to 0.52 vertically and the other
        // 0.46 to 0.72 horizontally, so they meet there.
        SpriteAtlas.Register(new SpriteDefinition(Clock, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Circle, new Rect(0.04f, 0.04f, 0.92f, 0.92f), Paint.ClockFace),
                new SpritePart(SpriteShape.Ring, new Rect(0.04f, 0.04f, 0.92f, 0.92f), Paint.ClockRim, Thickness: 0.16f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.46f, 0.2f, 0.08f, 0.32f), Paint.ClockHands),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.46f, 0.46f, 0.26f, 0.08f), Paint.ClockHands),
            ],
        });
        SpriteAtlas.Register(new SpriteDefinition(Gem, SpriteShape.Composite)
        {
            Parts =
            [
                new SpritePart(SpriteShape.Diamond, new Rect(0.06f, 0.06f, 0.88f, 0.88f), Paint.Gem),
                new SpritePart(SpriteShape.Diamond, new Rect(0.28f, 0.2f, 0.3f, 0.3f), Paint.GemShine),
            ],
        });
    }
}
