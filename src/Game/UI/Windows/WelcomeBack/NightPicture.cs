/*
 * Paints a fixed night scene out of plain sprites placed by hand. Draw works from back to front:
 * sky, stars and moon, then ground, building and bubbles, so the order of the calls decides what
 * covers what. Most positions are offsets from the middle of the parent, and the numbers suit a
 * picture of Width by Height.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Windows.WelcomeBack;

/// <summary>The welcome-back window's picture: a crescent moon over the car wash at night, with stars and a few bubbles of foam.</summary>
internal static class NightPicture
{
    public const float Width = 800f;
    public const float Height = 420f;

    // A drawing, not a layout: each shape has its place in the picture.
    public static void Draw(RectTransform night)
    {
        Ui.Image(night, SpriteAtlas.Rounded, UiTheme.NightSky);
        // Stretched over the full width and the lowest 45 percent of the picture, which is 189 of
        // the 420.
        var horizon = Ui.Rect("Night.Low", night, Vector2.Zero, new Vector2(1, 0.45f), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        Ui.Image(horizon, SpriteAtlas.Rounded, UiTheme.NightLow);
        (float X, float Y, float Size)[] stars = [(-330, 160, 18), (-220, 120, 12), (-90, 170, 16), (60, 130, 10), (150, 175, 14), (330, 150, 18), (-300, 40, 10), (250, 60, 12)];
        foreach (var (x, y, size) in stars)
            Ui.Image(Ui.Centered("Star", night, x, y, size, size), SpriteAtlas.Diamond, UiTheme.NightLight.WithAlpha(0.9f));
        Ui.Image(Ui.Centered("Moon.Glow", night, 240, 100, 190, 190), SpriteAtlas.Circle, UiTheme.Moon.WithAlpha(0.18f));
        Ui.Image(Ui.Centered("Moon", night, 240, 100, 130, 130), SpriteAtlas.Circle, UiTheme.Moon);
        // A disc in the sky's colour, shifted 40 right and 28 up, hides part of the moon and
        // leaves the crescent at the lower left. It must come after the moon and match the sky's
        // colour.
        Ui.Image(Ui.Centered("Moon.Shade", night, 280, 128, 110, 110), SpriteAtlas.Circle, UiTheme.NightSky);

        var ground = Ui.Rect("Ground", night, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(-40, 60));
        Ui.Image(ground, SpriteAtlas.Rounded, UiTheme.NightGround);
        var building = Ui.Centered("Wash", night, -60, -70, 420, 170);
        Ui.Image(building, SpriteAtlas.Rounded, UiTheme.WashWall);
        // Anchored to the top edge of the wall and 40 wider, so 460 over a wall of 420. It starts
        // 10 below that edge, which closes the seam.
        var roof = Ui.Rect("Wash.Roof", building, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(40, 44));
        Ui.Image(roof, SpriteAtlas.Rounded, UiTheme.Accent);
        // The wall reaches 85 above its middle, so a sign of height 50 centred at 100 spans 75 to
        // 125 and lies across the roof. It is added after the roof to stay in front.
        var sign = Ui.Centered("Wash.Sign", building, 0, 100, 180, 50);
        Ui.Image(sign, SpriteAtlas.Rounded, UiTheme.Moon);
        Ui.Image(Ui.Centered("Wash.Sign.Drop", sign, 0, 0, 30, 30), SpriteAtlas.Circle, UiTheme.Accent);
        for (var i = 0; i < 3; i++)
        {
            // The bays stand at -130, 0 and 130; at 104 wide they leave 26 between them.
            var bay = Ui.Centered("Wash.Bay", building, -130 + i * 130, -20, 104, 110);
            Ui.Image(bay, SpriteAtlas.Rounded, UiTheme.WashBay);
            // The middle bay is lit: one car is still being washed.
            if (i == 1)
                Ui.Image(Ui.Centered("Wash.Bay.Light", bay, 0, 0, 84, 90), SpriteAtlas.Rounded, UiTheme.Moon.WithAlpha(0.55f));
        }
        (float X, float Y, float Size)[] bubbles = [(220, -60, 46), (270, -20, 30), (300, -80, 24), (190, -10, 20)];
        foreach (var (x, y, size) in bubbles)
            Ui.Image(Ui.Centered("Bubble", night, x, y, size, size), SpriteAtlas.Ring, UiTheme.NightLight.WithAlpha(0.7f));
    }
}
