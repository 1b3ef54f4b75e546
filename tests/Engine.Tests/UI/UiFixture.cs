using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one overlay canvas (1:1 pixels unless a scaler is asked for) and an event system.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960, bool scaler = false)
    {
        Backend = new HeadlessBackend(width: width, height: height);
        Host = new GameHost(Backend, new HostOptions { RethrowErrors = true });
        Host.LoadScene(new TestScene(_ =>
        {
            var root = new GameObject("Canvas", rect: true);
            Canvas = root.AddComponent<Canvas>();
            if (scaler) root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920) });
            EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        }));
        Host.Step(1 / 60f);
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public Canvas Canvas { get; private set; } = null!;
    public EventSystem EventSystem { get; private set; } = null!;
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>An element with the given rectangle in canvas units from the parent's lower-left corner.</summary>
    public static RectTransform Element(string name, Transform parent, float x, float y, float w, float h)
    {
        var rect = new GameObject(name, parent, rect: true).RectTransform!;
        rect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return rect;
    }

    public Image ImageAt(string name, Transform parent, float x, float y, float w, float h) =>
        Element(name, parent, x, y, w, h).GameObject.AddComponent<Image>();

    /// <summary>Window pixels (top-left origin) of a canvas point (bottom-left origin), for injected input.</summary>
    public Vector2 Screen(float x, float y) => new(x * Canvas.ScaleFactor, Application.ScreenHeight - y * Canvas.ScaleFactor);

    public void Tap(float x, float y)
    {
        var p = Screen(x, y);
        Backend.Tap(p.X, p.Y);
        Run();
    }

    public void Drag(float x1, float y1, float x2, float y2, int steps = 6)
    {
        var a = Screen(x1, y1);
        var b = Screen(x2, y2);
        Backend.Drag(a.X, a.Y, b.X, b.Y, steps);
        Run();
    }

    /// <summary>Steps until the queued input is used up.</summary>
    public void Run()
    {
        while (Backend.PendingInput > 0) Host.Step(1 / 60f);
    }

    public void Dispose() => Host.Dispose();
}
