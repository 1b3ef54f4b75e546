using Game.UI.Windows.Tutorial;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core.World;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Windows;
using Microsoft.Extensions.Time.Testing;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Game.Tests.Support;

namespace Game.Tests.UI;

/// <summary>The real game scene on the headless host, with taps on the screen and on the world.</summary>
internal sealed class WindowScene : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("windows-game-").FullName;

    public WindowScene()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = GameBoot.Start(Clock, _folder, 11);
        // These tests are about the town, not the tutorial: a new player who skips it.
        Parts.Get<TutorialObjects>().Skip();
        Host.StepSeconds(0.5, 1 / 30f);
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    public GameHost Host { get; }
    public GameSceneObjects Objects => Parts.Get<GameSceneObjects>();
    public GameWindowsLayout Windows => Objects.Windows!;
    public static BusinessState Business => BusinessState.Instance!;
    public static ICurrency<double> Money => GameCurrency.Instance!.Money;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public static void GiveUtilities(int energy, int water)
    {
        Business.Energy.Generation.Add(new DoubleValue(energy));
        Business.Water.Generation.Add(new DoubleValue(water));
    }

    public void TapWorld(Vector3 point)
    {
        var screen = Objects.Camera.WorldToScreenPoint(point);
        TapScreen(screen.X, screen.Y);
    }

    /// <summary>A tap at a screen point given from the bottom-left corner, y up.</summary>
    public void TapScreen(float x, float y) => ((HeadlessBackend)Host.Backend).Tap(x, Application.ScreenHeight - y);

    public void TapUi(GameObject target)
    {
        var rect = target.RectTransform!.GetWorldRect();
        ((HeadlessBackend)Host.Backend).Tap(rect.X + rect.Width / 2, Application.ScreenHeight - (rect.Y + rect.Height / 2));
        Host.Step(1 / 60f);
        Host.Step(1 / 60f);
    }

    /// <summary>A widget of the window by the stable id its layout gave it; "a/b" is the id b under the id a.</summary>
    public static GameObject Find(Component window, string ids)
    {
        var at = window.GameObject;
        foreach (var id in ids.Split('/'))
            at = UiId.Find(at.Transform, id) ?? throw new InvalidOperationException($"No '{id}' in '{ids}' under '{window.GameObject.Name}'.");
        return at;
    }

    public static Label LabelOf(Component window, string path) => Find(window, path).GetComponent<Label>()!;

    /// <summary>Where a ray through the screen point meets the ground.</summary>
    public Vector3 GroundUnder(float x, float y)
    {
        var ray = Objects.Camera.ScreenPointToRay(new Vector2(x, y));
        var t = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }
}
