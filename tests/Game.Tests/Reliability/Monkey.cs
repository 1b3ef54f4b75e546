using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Core.World;
using Game.Scenes;
using Game.Tests.Support;
using Tolv.UI.Windows;
using L10n = Tolv.Localization.Localization;
using Language = Tolv.Settings.Language;

namespace Game.Tests.Reliability;

/// <summary>
/// Plays the real game scenes headless with seeded random player actions: taps on live widgets and on the screen,
/// drags, wheel turns, keys, minimising, wall clock jumps, money and gems, language changes. Every action is written
/// to a log so that a failure names the seed, the step and what led to it.
/// </summary>
internal sealed class Monkey : IDisposable
{
    private const float Frame = 1 / 30f;

    private static readonly Language[] Languages =
    [
        Language.English, Language.German, Language.French, Language.Spanish, Language.Italian,
        Language.Portuguese, Language.Russian, Language.Polish, Language.Turkish, Language.Indonesian,
    ];

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Escape, Key.Plus, Key.Minus, Key.Space, Key.Enter, Key.Backspace,
        Key.F, Key.M, Key.S, Key.G, Key.T, Key.H, Key.F1, Key.Digit1, Key.Digit3, Key.Left, Key.Up, Key.W, Key.D,
    ];

    // The window's sizes: the portrait start, the smallest allowed, a tall one and a full-screen landscape one.
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (360, 640), (720, 1400), (1920, 1080)];

    private readonly Random _random;
    private readonly List<string> _actions = new();
    private readonly List<string> _errors = new();
    private readonly List<Engine.UI.Selectable> _selectables = new();
    private readonly List<Component> _targets = new();
    private GameHost? _host;

    public Monkey(int seed, string folder, ManualClock clock)
    {
        Seed = seed;
        Folder = folder;
        Clock = clock;
        _random = new Random(seed);
        Log.Written += OnLog;
    }

    public int Seed { get; }
    public string Folder { get; }
    public ManualClock Clock { get; }
    public int Step { get; private set; }
    public GameHost Host => _host ?? throw new InvalidOperationException("The game is not running.");
    public HeadlessBackend Backend => (HeadlessBackend)Host.Backend;
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>What the monkey did, step by step.</summary>
    public IReadOnlyList<string> Actions => _actions;

    public static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    /// <summary>Where in the test the monkey plays, for the failure message.</summary>
    public string Stage { get; init; } = "";

    /// <summary>The steps of the run to give in the failure message, when not the monkey's own.</summary>
    public int? ReproduceSteps { get; init; }

    /// <summary>Quits as closing the window does (which saves); errors logged on the way are still caught.</summary>
    public void Quit()
    {
        _host?.Dispose();
        _host = null;
    }

    public void Dispose()
    {
        Quit();
        Log.Written -= OnLog;
    }

    private void OnLog(LogLevel level, string message)
    {
        // A text that is looked up as a key is a fault of the caller, not of the player.
        if (level == LogLevel.Error || message.StartsWith("[Localization] Key Not Found", StringComparison.Ordinal))
            _errors.Add(message);
    }

    /// <summary>Boots the preload and game scenes on the data folder; returns the money the game had when its state was loaded.</summary>
    public double Start()
    {
        _host = new GameHost(
            new HeadlessBackend(Clock, Clock.Advance),
            new HostOptions { DataPath = Folder, RethrowErrors = true, Seed = Seed, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        var before = Parts.Find<GameSceneObjects>();
        _host.LoadScene(0);
        double? loadedMoney = null;
        for (var i = 0; i < 600 && !IsStarted(before); i++)
        {
            _host.Step(Frame);
            if (loadedMoney is null && GameInfo.Instance is { IsLoaded: true } info)
                loadedMoney = info.World.Currency.Money.Value;
        }
        if (!IsStarted(before))
            throw new InvalidOperationException("The game scene never finished initialising.");
        _host.StepSeconds(0.5, Frame);
        return loadedMoney ?? Info.World.Currency.Money.Value;
    }

    private static bool IsStarted(GameSceneObjects? before) => Parts.Find<GameSceneObjects>() is { } last && !ReferenceEquals(last, before) && last.World.IsLoaded;

    /// <summary>Random actions, each followed by the frames its input needs and a few more.</summary>
    public void Play(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Step++;
            try
            {
                Act();
                var frames = _random.Next(1, 6);
                for (var f = 0; f < frames || Backend.PendingInput > 0; f++)
                    Host.Step(Frame);
                // Esc and then Quit (or Enter) end the game as closing the window does: the player starts it again.
                if (Application.QuitRequested || Host.IsShutDown)
                    Restart();
                CheckFigures();
            }
            catch (Exception e)
            {
                throw Failure(e.ToString());
            }
            if (_errors.Count > 0)
                throw Failure(_errors[0]);
        }
    }

    public Exception Failure(string what)
    {
        var text = new StringBuilder();
        text.AppendLine($"Monkey seed {Seed} failed at step {Step}{(Stage.Length > 0 ? " " + Stage : "")}: {what}");
        text.AppendLine($"Reproduce: MONKEY_SEEDS={Seed} MONKEY_STEPS={ReproduceSteps ?? Math.Max(Step, 1)} dotnet test --filter Long_monkey_runs");
        text.AppendLine("Last actions:");
        foreach (var action in _actions.Skip(Math.Max(0, _actions.Count - 25)))
            text.AppendLine("  " + action);
        return new MonkeyFailure(text.ToString());
    }

    private void Note(string action) => _actions.Add($"{Step}: {action}");

    private void CheckFigures()
    {
        var money = Info.World.Currency.Money.Value;
        var gems = Info.World.Currency.Gems.Value;
        if (!double.IsFinite(money) || money < 0)
            throw new InvalidOperationException($"Money became {money}.");
        if (gems < 0)
            throw new InvalidOperationException($"Gems became {gems}.");
        foreach (var label in GameObject.FindAll<Label>())
        {
            var text = label.Text;
            if (text is not null && (text.Contains("NaN", StringComparison.Ordinal) || text.Contains('∞') || text.Contains("Infinity", StringComparison.Ordinal)))
                throw new InvalidOperationException($"{PathOf(label.GameObject)} shows \"{text}\".");
        }
    }

    private void Act()
    {
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 55:
                TapWidget();
                break;
            case < 61:
                TapAnywhere();
                break;
            case < 65:
                TapSomethingOnTheStreet();
                break;
            case < 71:
                DragAnywhere();
                break;
            case < 75:
                var x = Coordinate(Application.ScreenWidth);
                var y = Coordinate(Application.ScreenHeight);
                var delta = (float)(_random.NextDouble() * 6 - 3);
                Note($"wheel {delta:0.00} at ({x:0}, {y:0})");
                Backend.Scroll(x, y, delta);
                break;
            case < 81:
                var key = Keys[_random.Next(Keys.Length)];
                Note($"key {key}");
                Backend.PressKey(key);
                break;
            case < 84:
                Minimise();
                break;
            case < 87:
                JumpClock();
                break;
            case < 91:
                // Now and then an amount near the top of the number range, where sums overflow.
                var money = _random.Next(10) == 0 ? Math.Pow(10, _random.Next(100, 309)) : Math.Pow(10, _random.Next(3, 13));
                var gems = _random.Next(10, 5000);
                Note($"give {money} money and {gems} gems");
                Info.World.Currency.Money.Add(money);
                Info.World.Currency.Gems.Add(gems);
                break;
            case < 95:
                var (width, height) = Sizes[_random.Next(Sizes.Length)];
                Note($"window size {width}x{height}");
                Backend.Resize(width, height);
                break;
            case < 96:
                Restart();
                break;
            case < 98:
                var language = Languages[_random.Next(Languages.Length)];
                Note($"language {language}");
                L10n.Instance?.SetLanguage(language);
                break;
            default:
                var seconds = _random.Next(1, 40);
                Note($"play {seconds} s");
                Host.StepSeconds(seconds, 0.25f);
                break;
        }
    }

    /// <summary>Quits wherever the play is (a build running, a window open) and starts again on the save.</summary>
    private void Restart()
    {
        var money = Info.World.Currency.Money.Value;
        // An import the monkey confirmed put another record in the files: that one loads, not the game played on.
        var isReplaced = Game.Core.Saving.SaveLoad.Instance?.IsReplaced == true;
        Note($"quit with {money} money and start again{(isReplaced ? " on an imported save" : "")}");
        Quit();
        var loaded = Start();
        if (isReplaced)
            return;
        if (!(Math.Abs(money - loaded) <= Math.Abs(money) * 1e-12))
            throw new InvalidOperationException($"The game quit with {money} money and loaded with {loaded}.");
    }

    private float Coordinate(int size) => (float)(_random.NextDouble() * size);

    private void TapAnywhere()
    {
        var x = Coordinate(Application.ScreenWidth);
        var y = Coordinate(Application.ScreenHeight);
        Note($"tap at ({x:0}, {y:0})");
        Backend.Tap(x, y);
    }

    /// <summary>A tap on a selectable car wash, box, room or office, where the camera shows it now.</summary>
    private void TapSomethingOnTheStreet()
    {
        var camera = Parts.Get<GameSceneObjects>().Camera;
        var onScreen = new List<(Component Selectable, Vector2 Point)>();
        foreach (var selectable in GameObject.FindAll<Tolv.Common.Selectable.ISelectable>())
        {
            if (selectable is not Component component)
                continue;
            var point = camera.WorldToScreenPoint(component.Transform.Position + new Vector3(0, 1f, 0));
            if (point.X >= 0 && point.Y >= 0 && point.X < Application.ScreenWidth && point.Y < Application.ScreenHeight)
                onScreen.Add((component, new Vector2(point.X, point.Y)));
        }
        if (onScreen.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var (target, at) = onScreen[_random.Next(onScreen.Count)];
        Note($"tap {target.GetType().Name} {PathOf(target.GameObject)} on the street at ({at.X:0}, {Application.ScreenHeight - at.Y:0})");
        Backend.Tap(at.X, Application.ScreenHeight - at.Y);
    }

    private void DragAnywhere()
    {
        var x = Coordinate(Application.ScreenWidth);
        var y = Coordinate(Application.ScreenHeight);
        var dx = (float)(_random.NextDouble() * 600 - 300);
        var dy = (float)(_random.NextDouble() * 600 - 300);
        Note($"drag from ({x:0}, {y:0}) by ({dx:0}, {dy:0})");
        Backend.Drag(x, y, x + dx, y + dy, _random.Next(2, 10));
    }

    private void Minimise()
    {
        var away = TimeSpan.FromMinutes(_random.Next(0, 600));
        Note($"minimise for {away}");
        Backend.SetFocused(false);
        Backend.SetMinimized(true);
        Host.Step(Frame);
        Clock.Advance(away);
        Backend.SetMinimized(false);
        Host.Step(Frame);
        Backend.SetFocused(true);
    }

    private void JumpClock()
    {
        // Mostly hours forward; now and then a little backward, as a player who sets the clock back.
        var jump = _random.Next(4) == 0
            ? TimeSpan.FromMinutes(-_random.Next(1, 180))
            : TimeSpan.FromHours(_random.Next(1, 30));
        Note($"wall clock {(jump < TimeSpan.Zero ? "-" : "+")}{jump.Duration()}");
        Clock.SetUtcNow(Clock.GetUtcNow() + jump);
    }

    /// <summary>A tap (or, on a scroll view, a drag or a wheel turn) on a widget the pointer can reach now.</summary>
    private void TapWidget()
    {
        CollectTargets();
        if (_targets.Count == 0)
        {
            TapAnywhere();
            return;
        }
        // Widgets of one kind (the gem packs of the store, the rows of a list) count as one, so that a long list
        // does not take all the taps.
        var kinds = _targets.Select(t => PathOf(t.GameObject)).Distinct().ToList();
        var kind = kinds[_random.Next(kinds.Count)];
        var ofKind = _targets.Where(t => PathOf(t.GameObject) == kind).ToList();
        var target = ofKind[_random.Next(ofKind.Count)];
        var rect = target.GameObject.RectTransform!.GetWorldRect();
        var point = Centre(rect);
        var x = point.X;
        var y = Application.ScreenHeight - point.Y;
        if (target is ScrollRect)
        {
            if (_random.Next(2) == 0)
            {
                var delta = (float)(_random.NextDouble() * 8 - 4);
                Note($"wheel {delta:0.00} over scroll view {PathOf(target.GameObject)}");
                Backend.Scroll(x, y, delta);
            }
            else
            {
                var dy = (float)(_random.NextDouble() * rect.Height - rect.Height / 2);
                Note($"drag scroll view {PathOf(target.GameObject)} by {dy:0}");
                Backend.Drag(x, y, x, y + dy, _random.Next(3, 10));
            }
            return;
        }
        Note($"tap {target.GetType().Name} {PathOf(target.GameObject)}");
        Backend.Tap(x, y);
    }

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    /// <summary>Live buttons, toggles and scroll views whose centre the pointer would hit now.</summary>
    private void CollectTargets()
    {
        _targets.Clear();
        _selectables.Clear();
        _selectables.AddRange(GameObject.FindAll<Engine.UI.Selectable>());
        foreach (var selectable in _selectables)
        {
            if (selectable.IsActiveAndEnabled && selectable.IsInteractable() && IsReachable(selectable.GameObject))
                _targets.Add(selectable);
        }
        foreach (var scroll in GameObject.FindAll<ScrollRect>())
        {
            if (scroll.IsActiveAndEnabled && IsReachable(scroll.GameObject))
                _targets.Add(scroll);
        }
    }

    private static bool IsReachable(GameObject widget)
    {
        if (widget.RectTransform is not { } rect)
            return false;
        var world = rect.GetWorldRect();
        if (world.Width < 1 || world.Height < 1)
            return false;
        var centre = Centre(world);
        if (centre.X < 0 || centre.Y < 0 || centre.X > Application.ScreenWidth || centre.Y > Application.ScreenHeight)
            return false;
        var hit = CanvasSystem.Raycast(centre);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.GameObject, widget))
                return true;
        }
        return false;
    }

    private static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var t = gameObject.Transform; t is not null && names.Count < 5; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// Closes the windows as a player would, with taps: a close button where one can be reached, else a backdrop,
    /// else any button of the latest window. A window must always offer a way out to a player without a keyboard;
    /// an ad that covers the screen is left by its own skip or close button.
    /// </summary>
    public void CloseWindows()
    {
        var activity = WindowActivity.Instance!;
        for (var taps = 0; taps < 40 && (activity.HasActiveWindow || OpenWindows().Count > 0 || IsAdShowing()); taps++)
        {
            CollectTargets();
            var latest = activity.HasActiveWindow ? activity.Windows[^1].Transform : null;
            var inLatest = _targets.Where(t => t is Button && latest is not null && IsUnder(t.Transform, latest)).ToList();
            var target = _targets.FirstOrDefault(t => t is Button && t.GameObject.Name.StartsWith("Close", StringComparison.Ordinal))
                ?? _targets.FirstOrDefault(t => t is Button && IsAdShowing() && t.GameObject.Name == "Skip")
                ?? _targets.FirstOrDefault(t => t is Button && t.GameObject.Name.StartsWith("Dim", StringComparison.Ordinal))
                ?? (inLatest.Count > 0 ? inLatest[_random.Next(inLatest.Count)] : null);
            if (target is null)
            {
                // A window in its opening or closing animation blocks taps for a moment.
                Host.StepSeconds(0.5, Frame);
                continue;
            }
            Note($"closing: tap {PathOf(target.GameObject)}");
            var centre = Centre(target.GameObject.RectTransform!.GetWorldRect());
            Backend.Tap(centre.X, Application.ScreenHeight - centre.Y);
            Host.StepSeconds(1, Frame);
        }
        Host.StepSeconds(1, Frame);
    }

    private static bool IsAdShowing() =>
        GameObject.FindAll<Tolv.Ads.Networks.HouseBreak.HouseBreakPanel>().Any(panel => panel.IsShowing);

    private static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, parent))
                return true;
        }
        return false;
    }

    /// <summary>Windows not fully closed, with their states.</summary>
    public static List<string> OpenWindows() =>
        GameObject.FindAll<Window>(includeInactive: true)
            .Where(w => w.State != StateWindow.Close || w.GameObject.ActiveInHierarchy)
            .Select(w => $"{PathOf(w.GameObject)} {w.State} active={w.GameObject.ActiveInHierarchy}")
            .ToList();
}

internal sealed class MonkeyFailure(string message) : Exception(message);
