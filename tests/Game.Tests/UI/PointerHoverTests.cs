/*
 * Moves the mouse over the headless game scene and checks how PointerHover answers: the hand flag,
 * the highlighted street object and the hint beside a disabled upgrade. xUnit makes a new instance
 * of the class for each test, so each one starts with its own WindowScene and disposes it at the
 * end. A test changes the pointer, the camera, a window or the money, lets the host step, and only
 * then reads the result, since the checks depend on frames having run.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.Support;
using Game.UI.Hover;
using Game.UI.Settings;

namespace Game.Tests.UI;

/// <summary>The mouse over the real game: a hand over what can be tapped, and a disabled upgrade says what it lacks.</summary>
public sealed class PointerHoverTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up in the scene on each access, so it can be read only while the scene is alive.
    /// </summary>
    private static PointerHover Hover => GameObject.FindFirst<PointerHover>()!;

    /// <summary>Moves the mouse to a screen point given from the bottom-left corner, y up.</summary>
    private void MoveTo(Vector2 screen)
    {
        ((HeadlessBackend)_scene.Host.Backend).PointerMove(screen.X, Application.ScreenHeight - screen.Y);
        // The backend only receives the move here; the frames let the game react before the caller
        // asserts.
        _scene.Host.StepFrames(3);
    }

    private static Vector2 CenterOf(GameObject target) => target.RectTransform!.GetWorldRect().Center;

    [Fact]
    public void The_pointer_is_a_hand_over_buttons_and_over_what_the_street_lets_tap_and_not_elsewhere()
    {
        MoveTo(CenterOf(Parts.Get<SettingsWindows>().GearButton.GameObject));
        Assert.True(Hover.IsHand);
        Assert.True(Application.PointerHand);

        var box = _scene.Objects.CarWashes.Items[0].Places[0].WashingBox;
        // Aims 1.5 above the box's own position, projected through the camera to a screen point.
        var onBox = _scene.Objects.Camera.WorldToScreenPoint(box.Transform.Position + new Vector3(0, 1.5f, 0));
        MoveTo(new Vector2(onBox.X, onBox.Y));
        Assert.True(Hover.IsHand);
        // The box a tap would open is drawn lighter, and only it.
        Assert.Same(box.GameObject, Hover.Highlighted);
        var shapes = box.GetComponentsInChildren<ShapeRenderer>();
        Assert.NotEmpty(shapes);
        Assert.All(shapes, shape => Assert.Equal(StreetHighlight.Amount, shape.Highlight));
        // The neighbouring place of the same car wash must stay at zero, which shows the highlight
        // does not spread.
        Assert.All(_scene.Objects.CarWashes.Items[0].Places[1].WashingBox.GetComponentsInChildren<ShapeRenderer>(), shape => Assert.Equal(0f, shape.Highlight));

        // A spot of the street where a tap would select nothing.
        var tap = _scene.Objects.Tap;
        // Searches 81 points, from a tenth to nine tenths of the width and up to 45% of the
        // height. First throws if a tap would select something at each of them.
        var ground = Enumerable.Range(1, 9).SelectMany(i => Enumerable.Range(1, 9).Select(j => new Vector2(Application.ScreenWidth * i / 10f, Application.ScreenHeight * j / 20f)))
            .First(point => tap.SelectableAt(point) is null);
        MoveTo(ground);
        Assert.False(Hover.IsHand);
        Assert.False(Application.PointerHand);
        Assert.False(Hover.Hint.GameObject.ActiveSelf);
        Assert.Null(Hover.Highlighted);
        Assert.All(shapes, shape => Assert.Equal(0f, shape.Highlight));
        Assert.Equal(0, _scene.Host.ErrorCount);
    }

    [Fact]
    public void A_disabled_upgrade_under_the_pointer_says_how_much_money_it_lacks()
    {
        var window = _scene.Windows.WashBoxWindow;
        var box = WindowScene.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        // With utilities handed out and no money, money is the shortfall the hint has to name.
        WindowScene.GiveUtilities(1000, 1000);
        WindowScene.Money.Set(0);
        window.Open(box);
        _scene.Host.StepSeconds(0.6);
        var button = window.SelectedContentDisplay.UpgradeButton;
        Assert.False(button.IsOn);

        MoveTo(CenterOf(button.GameObject));

        Assert.False(Hover.IsHand);
        Assert.True(Hover.Hint.GameObject.ActiveSelf);
        // With a balance of zero the whole price is missing, rounded up: a price of 11.7 asks for
        // 12.
        var missing = Math.Ceiling(button.Price).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(missing + " more needed", Hover.HintLabel.Text);

        // The pointer stays where it is, so hand and hint must change because the button turned
        // on.
        WindowScene.Money.Set(button.Price + 1);
        _scene.Host.StepSeconds(0.3);
        Assert.True(Hover.IsHand);
        Assert.False(Hover.Hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void Under_a_still_pointer_the_hand_follows_the_street_when_the_camera_moves_or_a_window_goes_away()
    {
        var box = _scene.Objects.CarWashes.Items[0].Places[0].WashingBox;
        var camera = _scene.Objects.Camera;
        var onBox = camera.WorldToScreenPoint(box.Transform.Position + new Vector3(0, 1.5f, 0));
        MoveTo(new Vector2(onBox.X, onBox.Y));
        Assert.True(Hover.IsHand);

        // Only the camera moves, far enough to take the box from under the pointer, then returns
        // to the saved position.
        var home = camera.Transform.Position;
        camera.Transform.Position = home + new Vector3(400, 0, 400);
        _scene.Host.StepFrames(3);
        Assert.False(Hover.IsHand);
        camera.Transform.Position = home;
        _scene.Host.StepFrames(3);
        Assert.True(Hover.IsHand);

        var settings = Parts.Get<SettingsWindows>().SettingsWindow;
        settings.Open();
        _scene.Host.StepSeconds(0.6);
        Assert.False(Hover.IsHand);
        Assert.Null(Hover.Highlighted);
        settings.Close();
        _scene.Host.StepSeconds(0.6);
        Assert.True(Hover.IsHand);
        Assert.Equal(0, _scene.Host.ErrorCount);
    }
}
