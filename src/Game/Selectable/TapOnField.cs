using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Tolv.Common.Selectable;

namespace Game.Selectable;

/// <summary>
/// Turns a short tap on the world into a selection: the nearest selectable object along the ray through the finger is
/// told to select itself. Drags and long presses select nothing.
/// </summary>
public class TapOnField : Behaviour
{
    /// <summary>Pixels a finger may move and still tap.</summary>
    public const float MaxTapDistance = 30f;

    /// <summary>How long a touch may last and still tap.</summary>
    public static readonly TimeSpan MaxTapDuration = TimeSpan.FromMilliseconds(300);

    private TapOnFieldAction _tapOnFieldAction = null!;
    private Camera? _camera;
    private DateTimeOffset _timeDown;
    private Vector3 _startTouchPosition;
    private bool _isDown;
    private RaycastHit[] _hits = new RaycastHit[16];
    private readonly Action<Vector2> _onBegan;
    private readonly Action<Vector2> _onEnded;

    public TapOnField()
    {
        _onBegan = OnBegan;
        _onEnded = OnEnded;
    }

    public TapOnFieldAction TapOnFieldAction { init => _tapOnFieldAction = value; }

    /// <summary>The world camera; the main camera when not set.</summary>
    public Camera Camera { init => _camera = value; }

    /// <summary>Taps that selected something since the start.</summary>
    public int SelectedCount { get; private set; }

    /// <summary>Raised after a tap selected something, with what it selected.</summary>
    public event Action<ISelectable>? Tapped;

    protected override void OnEnable()
    {
        _isDown = false;
        _tapOnFieldAction.Began += _onBegan;
        _tapOnFieldAction.Ended += _onEnded;
    }

    protected override void OnDisable()
    {
        _tapOnFieldAction.Began -= _onBegan;
        _tapOnFieldAction.Ended -= _onEnded;
    }

    /// <summary>Selects the nearest selectable object under the screen point; false when the ray meets none.</summary>
    public bool TrySelect(Vector2 screenPosition)
    {
        var selectable = SelectableAt(screenPosition);
        if (selectable is null)
            return false;
        SelectedCount++;
        selectable.Select();
        Tapped?.Invoke(selectable);
        return true;
    }

    /// <summary>The nearest selectable object under the screen point, without selecting it.</summary>
    public ISelectable? SelectableAt(Vector2 screenPosition)
    {
        var camera = _camera is { IsDestroyed: false } own ? own : Camera.Main;
        if (camera is null)
            return null;
        var ray = camera.ScreenPointToRay(screenPosition);
        var count = Physics.RaycastNonAlloc(ray, _hits);
        // A full buffer may have cut the far hits: look again with room for all of them.
        while (count == _hits.Length)
        {
            _hits = new RaycastHit[_hits.Length * 2];
            count = Physics.RaycastNonAlloc(ray, _hits);
        }
        ISelectable? found = null;
        for (var i = 0; i < count && found is null; i++)
            found = _hits[i].GameObject.GetComponent<ISelectable>();
        Array.Clear(_hits, 0, count);
        return found;
    }

    private void OnBegan(Vector2 screenPosition)
    {
        _timeDown = Application.Clock.GetUtcNow();
        _startTouchPosition = new Vector3(screenPosition, 0f);
        _isDown = true;
    }

    private void OnEnded(Vector2 screenPosition)
    {
        if (!_isDown)
            return;
        _isDown = false;
        if (Vector3.Distance(_startTouchPosition, new Vector3(screenPosition, 0f)) > MaxTapDistance)
            return;
        if (Application.Clock.GetUtcNow() - _timeDown > MaxTapDuration)
            return;
        TrySelect(screenPosition);
    }
}
