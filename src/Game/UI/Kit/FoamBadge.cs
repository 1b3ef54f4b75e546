using Engine;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>The game's badge, a drop of foam on a white disc, as the loading screen and the ad card show it.</summary>
internal static class FoamBadge
{
    // Drawn at the loading screen's size and scaled from it.
    private const float DrawnSize = 360f;

    public static RectTransform Build(string name, RectTransform parent, float x, float y, float size)
    {
        var k = size / DrawnSize;
        var badge = Ui.Centered(name, parent, x, y, size, size);
        Ui.Image(badge, SpriteAtlas.Circle, UiTheme.SplashPaper);
        Ui.Image(Ui.Centered(name + ".Drop", badge, 0, -20 * k, 170 * k, 170 * k), SpriteAtlas.Circle, UiTheme.Accent);
        Ui.Image(Ui.Centered(name + ".Tip", badge, 0, 62 * k, 132 * k, 130 * k), SpriteAtlas.Triangle, UiTheme.Accent);
        Ui.Image(Ui.Centered(name + ".Shine", badge, -38 * k, -40 * k, 40 * k, 40 * k), SpriteAtlas.Circle, UiTheme.SplashShine);
        return badge;
    }
}
