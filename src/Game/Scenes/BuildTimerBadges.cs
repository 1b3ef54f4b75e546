using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.UI;
using Tolv.Time.Timer.UI;
using Game.UI.Kit;

namespace Game.Scenes;

/// <summary>Builds the build-timer badges that float over construction sites, on the canvas under the top bar.</summary>
internal sealed class BuildTimerBadges
{
    private readonly RectTransform _root;
    private readonly Camera _camera;

    public BuildTimerBadges(RectTransform root, Camera camera)
    {
        _root = root;
        _camera = camera;
    }

    public List<BuildTimerBadge> Badges { get; } = new();

    /// <summary>A badge over the world point of <paramref name="target"/> plus the offset; hidden until a build runs.</summary>
    public TimerDisplay Create(string name, Transform target, Vector3 worldOffset)
    {
        var rect = Ui.Rect(name, _root, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(300, 74));
        rect.GameObject.SetActive(false);
        var anchor = rect.GameObject.AddComponent(new WorldAnchor { Target = target });
        anchor.SetCamera(_camera);
        anchor.WorldOffset = worldOffset;
        var display = rect.GameObject.AddComponent<TimerDisplay>();

        var badge = Ui.Fill("Badge", rect);
        Ui.Image(badge, SpriteAtlas.Rounded, UiTheme.BadgePanel);
        var stripe = Ui.Rect("Badge.Stripe", badge, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(-28, 6));
        Ui.Image(stripe, SpriteAtlas.RoundedSmall, UiTheme.BadgeStripe);
        var icon = Ui.Rect("Badge.Icon", badge, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 2), new Vector2(52, 52));
        Ui.Image(icon, Icons.Clock, UiTheme.OnHud);
        var text = Ui.Rect("Badge.Text", badge, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(28, 2), new Vector2(-76, 0));
        // Taps go through the badge to the site under it.
        var label = LabelFit.Shrinking(Ui.Label(text, "", 36, UiTheme.OnHud, TextAnchor.MiddleCenter, bold: true), 22);

        Badges.Add(rect.GameObject.AddComponent(new BuildTimerBadge { TimerDisplay = display, Badge = badge.GameObject, Label = label }));
        return display;
    }
}
