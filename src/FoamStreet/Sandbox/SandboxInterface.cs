/*
 * Builds the sandbox's whole canvas in code, in one call to Build. Each element starts in Rect,
 * which creates an object under its parent and places it, and then receives its graphics and
 * behaviours. The controls know nothing of the street: they only call the delegates in Actions.
 * Nothing is kept after Build returns except in the scene's own objects, so a caller wanting to
 * reach a control later must find it there.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

namespace FoamStreet.Sandbox;

/// <summary>
/// The sandbox's canvas: a title bar with a rich-text label, a label that follows the car wash, and a scroll view
/// of buttons and toggles at the bottom that act on the street.
/// </summary>
internal static class SandboxInterface
{
    public static readonly Color Panel = new(0.12f, 0.2f, 0.32f, 0.82f);
    public static readonly Color ButtonBlue = Color.FromBytes(64, 150, 226);
    public static readonly Color ButtonGreen = Color.FromBytes(86, 186, 104);
    public static readonly Color Ink = Color.FromBytes(250, 252, 255);

    /// <summary>
    /// What the controls do, supplied by the caller. The Action&lt;bool&gt; ones receive the
    /// toggle's new state, not a request to flip it.
    /// </summary>
    public sealed record Actions(Action WashNow, Action ZoomIn, Action ZoomOut, Action Recenter, Action<bool> Music, Action<bool> Walk, Action<bool> Lamps);

    public static void Build(Camera camera, Transform washLabelTarget, Actions actions)
    {
        new GameObject("event system").AddComponent<EventSystem>();
        var root = new GameObject("canvas", rect: true);
        root.AddComponent<Canvas>();
        // Layout numbers below are in units of a 540 by 960 portrait canvas. A match of 0.5 weighs
        // width and height equally when the window has another shape.
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(540, 960), MatchWidthOrHeight = 0.5f });

        // Stretched across the top edge: the width of -20 is relative to the parent and leaves 10
        // units at each side, while 64 is a plain height because both anchors share the same y.
        var bar = Rect("title bar", root.Transform, new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(-20, 64));
        bar.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = Panel });
        var title = Rect("title", bar, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-24, -8));
        title.GameObject.AddComponent(new Label
        {
            Text = "<b><color=#FFD54A>Foam Street</color></b> sandbox  <size=75%><alpha=#99>Мойка · Şampuan · Żółw</alpha></size>",
            FontSize = 22, Color = Ink, Alignment = TextAnchor.MiddleCenter, BestFit = true, MinFontSize = 12,
        });

        // Both anchors sit on one point, so 150 by 34 is the real size. The pivot at the bottom
        // centre makes the tag stand on the projected point instead of covering it.
        var tag = Rect("wash label", root.Transform, Vector2.Zero, Vector2.Zero, new(0.5f, 0f), Vector2.Zero, new(150, 34));
        tag.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = new Color(1f, 1f, 1f, 0.9f), RaycastTarget = false });
        var tagText = Rect("text", tag, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        tagText.GameObject.AddComponent(new Label { Text = "<color=#2868A8><b>Car wash</b></color> <color=#3A9A50>+$12</color>", FontSize = 17, Alignment = TextAnchor.MiddleCenter, Color = Color.Black, RaycastTarget = false });
        // Added after the image and the text because WorldAnchor collects the graphics to hide
        // only at the moment the point goes behind the camera; one added while hidden would stay
        // visible. With no Camera set, it projects through this delegate.
        tag.GameObject.AddComponent(new WorldAnchor { Projection = camera.WorldToScreenPoint, Target = washLabelTarget });

        BuildScrollView(root.Transform, actions);
    }

    private static void BuildScrollView(Transform parent, Actions actions)
    {
        var panel = Rect("controls", parent, new(0, 0), new(1, 0), new(0.5f, 0), new(0, 12), new(-24, 188));
        panel.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = Panel });
        var caption = Rect("caption", panel, new(0, 1), new(1, 1), new(0.5f, 1), new(0, -6), new(-28, 26));
        caption.GameObject.AddComponent(new Label { Text = "<i>Drag</i> the street to pan · <i>wheel</i> to zoom", FontSize = 15, Color = Ink.WithAlpha(0.75f), Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });

        // In the 188-unit panel this is 140 high and shifted 14 down, leaving 38 above and 10
        // below. The caption ends 32 below the top, so the two stay 6 apart.
        var viewport = Rect("viewport", panel, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, -14), new(-20, -48));
        viewport.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.RoundedSmall, Color = new Color(0f, 0f, 0f, 0.18f) });
        viewport.GameObject.AddComponent<RectMask>();
        // Pinned to the viewport's top edge with its pivot there, so the content grows downwards.
        // Its height starts at zero and comes from the size fitter.
        var content = Rect("content", viewport, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 0));
        content.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 8, Padding = new RectOffset(10, 10, 10, 10), ChildControlHeight = true, ChildControlWidth = true,
            ChildForceExpandHeight = false, ChildForceExpandWidth = true,
        });
        // Three 40-unit rows, three 38-unit toggles, five gaps of 8 and 20 of padding make 294
        // units, more than the viewport's 140, so there is something to scroll.
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = true, Horizontal = false });

        var row = Row(content, "buttons.1");
        AddButton(row, "Wash now", ButtonGreen, actions.WashNow);
        AddButton(row, "Recenter", ButtonBlue, actions.Recenter);
        row = Row(content, "buttons.2");
        AddButton(row, "Zoom in", ButtonBlue, actions.ZoomIn);
        AddButton(row, "Zoom out", ButtonBlue, actions.ZoomOut);
        // The true here only sets the mark; no callback runs. Music, walking and lamps must
        // therefore already be on when the canvas is built.
        AddToggle(content, "Music", true, actions.Music);
        AddToggle(content, "People walk", true, actions.Walk);
        AddToggle(content, "Street lamps", true, actions.Lamps);
        row = Row(content, "buttons.3");
        AddButton(row, "Zoom in", ButtonBlue, actions.ZoomIn);
        AddButton(row, "Wash now", ButtonGreen, actions.WashNow);
    }

    private static RectTransform Row(RectTransform content, string name)
    {
        var row = Rect(name, content, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 8, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true });
        // Gives the outer vertical group a fixed height to use, since that group controls child
        // heights without stretching them.
        row.GameObject.AddComponent(new LayoutElement { PreferredHeight = 40, MinHeight = 40 });
        return row;
    }

    private static void AddButton(RectTransform row, string text, Color color, Action onClick)
    {
        var rect = Rect(text, row, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var image = rect.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = color });
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        button.Clicked += onClick;
        var label = Rect("label", rect, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        label.GameObject.AddComponent(new Label { Text = $"<b>{text}</b>", FontSize = 18, Color = Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
    }

    private static void AddToggle(RectTransform content, string text, bool on, Action<bool> changed)
    {
        var rect = Rect(text, content, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 38, MinHeight = 38 });
        // Covers the whole row and is the one graphic here that leaves RaycastTarget alone, so a
        // tap on the box or the text reaches the toggle too.
        var background = rect.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.RoundedSmall, Color = new Color(1f, 1f, 1f, 0.1f) });
        var box = Rect("box", rect, new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(8, 0), new(28, 28));
        box.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.RoundedSmall, Color = Ink, RaycastTarget = false });
        // The mark needs an object of its own: Toggle shows and hides it by activating that
        // object, and skips this if it is the toggle's own. The -8 leaves a 4-unit rim inside the
        // 28-unit box.
        var check = Rect("check", box, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-8, -8));
        var mark = check.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = ButtonGreen, RaycastTarget = false });
        // Shifted 22 right and 60 narrower than the row, the text starts at 52, clear of the box
        // that ends at 36, and stops 8 short of the right edge.
        var label = Rect("label", rect, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(22, 0), new(-60, 0));
        label.GameObject.AddComponent(new Label { Text = text, FontSize = 18, Color = Ink, Alignment = TextAnchor.MiddleLeft, RaycastTarget = false });
        var toggle = rect.GameObject.AddComponent(new Toggle { TargetGraphic = background, Graphic = mark });
        // Set silently and before subscribing, so building the interface doesn't trigger the
        // action. A new toggle is off, so passing true also activates the mark.
        toggle.SetIsOnWithoutNotify(on);
        toggle.ValueChanged += changed;
    }

    /// <summary>
    /// For anchors that span the parent, size is added to the spanned length, so negative values
    /// are margins; for anchors on one point it is the size itself.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, rect: true);
        var r = go.RectTransform!;
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return r;
    }
}
