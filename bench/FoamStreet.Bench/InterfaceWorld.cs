/*
 * Builds an interface scene on a headless host so that its frames can be stepped and timed without
 * a window. The constructor loads the nested scene once; after that QueueInput puts gestures on
 * the backend the host was given, and Step advances one sixtieth of a second. PendingInput tells
 * the caller how much is left to play. QuickRun drains it to zero as a warm-up, then queues enough
 * for the measured frames, which keeps the queueing itself out of the measurement.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;

namespace FoamStreet.Bench;

/// <summary>
/// A headless screen of the interface over the world camera: a scroll view of buttons with rich-text labels, a
/// fading panel, labels anchored to world points, and a player who drags, taps, scrolls, pinches and holds keys.
/// </summary>
public sealed class InterfaceWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Held in a field because gestures are queued on it directly; it must be the same instance the
    /// host runs on, or the queued input would not reach the scene.
    /// </summary>
    private readonly HeadlessBackend _backend = new();

    private sealed class Scene : ISceneBuilder
    {
        public string Name => "Interface";

        public void Build(Engine.Scene scene)
        {
            var eye = new GameObject("camera");
            eye.Transform.Position = new Vector3(0, 20, -20);
            eye.Transform.Rotation = MathUtil.Euler(45, 0, 0);
            var camera = eye.AddComponent(new Camera { OrthographicSize = 10f });
            eye.AddComponent(new TouchCamera { MinZoom = 4f, MaxZoom = 16f });

            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920) });
            new GameObject("events").AddComponent<EventSystem>();

            var viewport = Element("viewport", root.Transform, 100, 300, 800, 1200);
            viewport.GameObject.AddComponent(new Image { Color = Color.Gray });
            viewport.GameObject.AddComponent<RectMask>();
            var content = new GameObject("content", viewport, rect: true).RectTransform!;
            // Anchored along the top edge of the viewport and pivoted at its own top left corner,
            // so added height extends downwards and the first item stays at the top.
            content.Set(new(0, 1), new(1, 1), new(0, 1), Vector2.Zero, Vector2.Zero);
            content.GameObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildForceExpandHeight = false, Spacing = 10 });
            // The height follows the layout's preferred size: 30 items of 120 with 29 gaps of 10
            // make 3890, well over the viewport's 1200, which leaves something to scroll.
            content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
            for (var i = 0; i < 30; i++)
            {
                var item = Element($"item{i}", content, 0, 0, 800, 120);
                item.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded });
                item.GameObject.AddComponent<Button>();
                var text = new GameObject("label", item, rect: true).RectTransform!;
                text.Stretch();
                text.GameObject.AddComponent(new Label { Text = $"Room {i} <color=#68F500>+{i * 12}</color>", FontSize = 40 });
            }
            viewport.GameObject.AddComponent(new ScrollRect { Content = content });

            var panel = Element("panel", root.Transform, 100, 1600, 880, 200);
            panel.GameObject.AddComponent(new Image());
            var group = panel.GameObject.AddComponent<CanvasGroup>();
            // Endless back and forth between the starting alpha and 0.3, so the panel is still
            // fading however many frames are run.
            group.TweenAlpha(0.3f, 0.6f).SetLoops(-1, LoopType.Yoyo);

            for (var i = 0; i < 20; i++)
            {
                var target = new GameObject($"box{i}").Transform;
                // Spreads the targets over x from -9 to 10 and five rows of z from 0 to 12; box 7
                // lands at x -2, z 6.
                target.Position = new Vector3(-9 + i, 0, (i % 5) * 3);
                var tag = Element($"price{i}", root.Transform, 0, 0, 160, 50);
                tag.GameObject.AddComponent(new Label { Text = "1.23K" });
                tag.GameObject.AddComponent(new WorldAnchor { Camera = camera, Target = target, WorldOffset = new Vector3(0, 2, 0) });
            }
        }

        private static RectTransform Element(string name, Transform parent, float x, float y, float w, float h)
        {
            var rect = new GameObject(name, parent, rect: true).RectTransform!;
            // Anchors and pivot are all zero, so x and y are measured from the parent's origin
            // corner to the element's own; the layout group places the scroll items afterwards.
            rect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
            return rect;
        }
    }

    public InterfaceWorld()
    {
        Host = new GameHost(_backend, new HostOptions { Seed = 7 });
        Host.LoadScene(new Scene());
    }

    public GameHost Host { get; }

    /// <summary>Queues a round of play of about a hundred frames (queueing allocates; run it before measuring).</summary>
    public void QueueInput()
    {
        _backend.Drag(250, 700, 260, 400, 20);
        _backend.Tap(250, 500);
        _backend.Scroll(250, 600, -1);
        _backend.Drag(500, 150, 420, 180, 10);
        _backend.Pinch(300, 120, 80, 160, 10);
        _backend.Scroll(300, 100, 1);
        _backend.PressKey(Key.LeftControl, Key.Plus);
        _backend.PressKey(Key.Minus);
        // Plain pointer moves, with x going from 100 to 295 in steps of 5 at a fixed y.
        for (var i = 0; i < 40; i++) _backend.PointerMove(100 + i * 5, 300);
    }

    /// <summary>
    /// QuickRun loops on this count in both directions, so it has to fall as frames are stepped and
    /// rise with QueueInput, or those loops would not end.
    /// </summary>
    public int PendingInput => _backend.PendingInput;

    public void Step() => Host.Step(FrameSeconds);

    public void Dispose() => Host.Dispose();
}
