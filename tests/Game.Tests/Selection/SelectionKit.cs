/*
 * Supplies the test doubles and small scenes that the selection tests run on. SelectionKit builds
 * game objects: a camera with its touch and flight components, camera targets, windows with an
 * animation, and places tied to an improved state. Its windows carry a HeldAnimation, so a test
 * can stop a window halfway through closing and release it with FinishClosing. The test classes
 * create their GameHost before they call these builders.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.Improved;
using Game.Selectable;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations.Common;

namespace Game.Tests.Selection;

/// <summary>A window of the game's kind: opens at once, and closes at once or when the test lets it.</summary>
internal sealed class TestWindow<T> : Window, ISelectionWindow<T>
{
    public List<T> OpenedWith { get; } = [];

    /// <summary>Runs once the window is open, as a window that fills its list would.</summary>
    public Action<T>? WhenOpened { get; set; }

    /// <summary>
    /// Records the value and opens the window before running the hook, so a hook that buys or
    /// chooses something meets an open window.
    /// </summary>
    public void Open(T value)
    {
        OpenedWith.Add(value);
        base.Open();
        WhenOpened?.Invoke(value);
    }
}

/// <summary>Opens at once; closing waits for <see cref="FinishClosing"/> unless it is instant.</summary>
internal sealed class HeldAnimation : Behaviour, IWindowAnimation
{
    /// <summary>
    /// Set only between a held Close and the FinishClosing that follows it.
    /// </summary>
    private Action? _closed;

    public bool IsInstant { get; set; } = true;

    public void Open(Action callback) => callback();

    public void Close(Action callback)
    {
        if (IsInstant)
            callback();
        else
            _closed = callback;
    }

    public void FinishClosing()
    {
        // Clears the field before the call, so a second FinishClosing does nothing and a close
        // begun inside the callback keeps its own.
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }
}

internal sealed class TestContentDisplay : IContentDisplay
{
    public event Action<ImprovedState>? Selected;

    public void Choose(ImprovedState state) => Selected?.Invoke(state);
}

internal sealed class TestRoom(int id, RoomState state) : ISelectableRoom
{
    public int Id => id;
    public RoomState? State => state;
}

internal sealed class TestItem : ImprovedStateIncludable
{
    private int _id;

    public int ItemId { init => _id = value; }
    /// <summary>
    /// Lets an object initializer fill ImprovedState, whose own setter is protected.
    /// </summary>
    public ImprovedState Item { init => ImprovedState = value; }

    public override int Id => _id;
    public override ImprovedState? ImprovedState { get; protected set; }
}

/// <summary>The world camera with its touch camera and the flights, and the scene objects selections need.</summary>
internal static class SelectionKit
{
    public static readonly Vector3 CameraStart = new(0f, 30f, 0f);
    public const float StartSize = 12f;

    public static (Camera Camera, TouchCamera Touch, CameraMovement Movement) Camera()
    {
        var go = new GameObject("Camera");
        go.Transform.Position = CameraStart;
        var camera = go.AddComponent(new Camera { OrthographicSize = StartSize });
        // The zoom range of 2 to 40 takes in StartSize and the target sizes 3, 5 and 6 that the
        // tests fly to.
        var touch = go.AddComponent(new TouchCamera { Camera = camera, MinZoom = 2f, MaxZoom = 40f });
        var movement = go.AddComponent(new CameraMovement { Camera = camera, TouchCamera = touch });
        return (camera, touch, movement);
    }

    public static CameraTargetPoint Target(Vector3 position, int size)
    {
        var go = new GameObject("CameraTarget");
        go.Transform.Position = position;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }

    public static (TestWindow<T> Window, HeldAnimation Animation) Window<T>(string name)
    {
        var go = new GameObject(name);
        var animation = go.AddComponent<HeldAnimation>();
        return (go.AddComponent<TestWindow<T>>(), animation);
    }

    public static ImprovedPlaceSelector Place(ImprovedState state, CameraTargetPoint target)
    {
        var go = new GameObject("Place");
        // The item is added first because the selector takes a reference to it.
        var item = go.AddComponent(new TestItem { ItemId = state.Id, Item = state });
        return go.AddComponent(new ImprovedPlaceSelector { ImprovedStateIncludable = item, CameraTargetPoint = target });
    }
}
