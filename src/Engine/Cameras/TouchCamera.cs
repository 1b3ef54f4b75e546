using System.Numerics;
using Engine.Input;

namespace Engine.Cameras;

/// <summary>
/// Lets the player move the world camera: a drag pans it (the ground under the finger stays under the finger),
/// the wheel, the plus and minus keys (alone or with Ctrl) or a two-finger pinch zoom it between
/// <see cref="MinZoom"/> and <see cref="MaxZoom"/> (orthographic sizes), and the camera glides to where it is asked
/// to be. Pan keeps the camera's position inside the pan area.
/// Disable the component to steer the camera from code; on enabling it carries on from wherever the camera is.
/// </summary>
public class TouchCamera : Behaviour
{
    private Camera? _camera;
    private Vector3 _targetPosition;
    private float _targetSize;
    private Vector3 _writtenPosition;
    private float _writtenSize;
    private bool _tracking;
    private bool _dragging;
    private bool _panning;
    private Vector2 _dragStart;
    private Vector2 _lastPointer;
    private float _pinchDistance;
    private float _minZoom = 3f;
    private float _maxZoom = 20f;

    /// <summary>
    /// Whether the pointer is over the interface; the canvas's event system sets this. A drag that starts over the
    /// interface, and the wheel over it, leave the camera alone.
    /// </summary>
    public static Func<bool>? PointerOverUI
    {
        get => Hosting.HostRuntime.Current.Get<UiProbe>().PointerOverUI;
        set => Hosting.HostRuntime.Current.Get<UiProbe>().PointerOverUI = value;
    }

    private sealed class UiProbe
    {
        public Func<bool>? PointerOverUI;
    }

    /// <summary>The camera to move; the camera on the same object when not set.</summary>
    public Camera? Camera { get => _camera; init => _camera = value; }

    public float MinZoom
    {
        get => _minZoom;
        set { _minZoom = MathF.Max(1e-3f, value); if (_maxZoom < _minZoom) _maxZoom = _minZoom; }
    }

    public float MaxZoom
    {
        get => _maxZoom;
        set { _maxZoom = MathF.Max(1e-3f, value); if (_minZoom > _maxZoom) _minZoom = _maxZoom; }
    }

    /// <summary>The pan area's minimum corner: the least camera x and z.</summary>
    public Vector2 PanAreaMin { get; set; } = new(-50f, -50f);

    /// <summary>The pan area's maximum corner: the greatest camera x and z.</summary>
    public Vector2 PanAreaMax { get; set; } = new(50f, 50f);

    /// <summary>Height of the ground the drag holds on to.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Share of the size one wheel notch zooms.</summary>
    public float WheelZoomStep { get; set; } = 0.1f;

    /// <summary>Whether the plus and minus keys zoom, one wheel notch per press.</summary>
    public bool KeyZoom { get; set; } = true;

    /// <summary>Zoom about the cursor (or the pinch's middle) rather than the middle of the view.</summary>
    public bool ZoomTowardPointer { get; set; } = true;

    /// <summary>Pixels a finger must move before the drag pans, so a tap does not shake the view.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>How fast the camera closes on its goal, per second; 0 moves it at once.</summary>
    public float Smoothing { get; set; } = 14f;

    public bool IsDragging => _panning;

    public Vector3 TargetPosition => _targetPosition;
    public float TargetSize => _targetSize;

    protected override void Awake() => _camera ??= GetComponent<Camera>();

    protected override void OnEnable()
    {
        _tracking = false;
        _dragging = _panning = false;
        _pinchDistance = 0f;
    }

    protected override void Update()
    {
        var camera = _camera;
        if (camera is null || camera.IsDestroyed) return;
        var t = camera.Transform;
        // Start from where the camera is when first run, or when code moved it since the last frame.
        if (!_tracking || t.Position != _writtenPosition) _targetPosition = ClampPosition(t.Position);
        if (!_tracking || camera.OrthographicSize != _writtenSize) _targetSize = Math.Clamp(camera.OrthographicSize, _minZoom, _maxZoom);
        _tracking = true;

        var overUI = PointerOverUI?.Invoke() ?? false;
        ReadWheel(camera, overUI);
        ReadKeys(camera);
        if (Engine.Input.Input.TouchCount >= 2) ReadPinch(camera);
        else
        {
            _pinchDistance = 0f;
            ReadDrag(camera, overUI);
        }

        _targetSize = Math.Clamp(_targetSize, _minZoom, _maxZoom);
        _targetPosition = ClampPosition(_targetPosition);

        var k = Smoothing <= 0f ? 1f : 1f - MathF.Exp(-Smoothing * Time.UnscaledDeltaTime);
        var position = Vector3.Lerp(t.Position, _targetPosition, k);
        var size = camera.OrthographicSize + (_targetSize - camera.OrthographicSize) * k;
        if (Vector3.DistanceSquared(position, _targetPosition) < 1e-8f) position = _targetPosition;
        if (MathF.Abs(size - _targetSize) < 1e-4f) size = _targetSize;
        t.Position = position;
        camera.OrthographicSize = size;
        _writtenPosition = t.Position;
        _writtenSize = camera.OrthographicSize;
    }

    private void ReadWheel(Camera camera, bool overUI)
    {
        var wheel = Engine.Input.Input.MouseScrollDelta;
        if (wheel == 0f || overUI) return;
        ZoomAbout(camera, _targetSize * MathF.Pow(1f - Math.Clamp(WheelZoomStep, 0f, 0.9f), wheel), Engine.Input.Input.MousePosition);
    }

    private void ReadKeys(Camera camera)
    {
        if (!KeyZoom) return;
        var notches = (Engine.Input.Input.GetKeyDown(Key.Plus) ? 1 : 0) - (Engine.Input.Input.GetKeyDown(Key.Minus) ? 1 : 0);
        if (notches == 0) return;
        var middle = new Vector2(camera.PixelWidth, camera.PixelHeight) * 0.5f;
        ZoomAbout(camera, _targetSize * MathF.Pow(1f - Math.Clamp(WheelZoomStep, 0f, 0.9f), notches), middle);
    }

    /// <summary>Moves the view as a drag of the given screen pixels would (positive x shows more to the right, positive y more upward).</summary>
    public void PanBy(Vector2 screenPixels)
    {
        var camera = _camera;
        // Until its first update the goal is not yet the camera's place.
        if (camera is null || camera.IsDestroyed || !IsActiveAndEnabled || !_tracking) return;
        var middle = new Vector2(camera.PixelWidth, camera.PixelHeight) * 0.5f;
        var delta = GroundPoint(camera, middle + screenPixels) - GroundPoint(camera, middle);
        _targetPosition = ClampPosition(_targetPosition + new Vector3(delta.X, 0f, delta.Z));
    }

    private void ReadPinch(Camera camera)
    {
        _dragging = _panning = false;
        var a = Engine.Input.Input.GetTouch(0).Position;
        var b = Engine.Input.Input.GetTouch(1).Position;
        var distance = Vector2.Distance(a, b);
        if (_pinchDistance > 1f && distance > 1f) ZoomAbout(camera, _targetSize * _pinchDistance / distance, (a + b) * 0.5f);
        _pinchDistance = distance;
    }

    /// <summary>Sets the goal size, keeping the ground under the screen point where it is when zooming toward it.</summary>
    private void ZoomAbout(Camera camera, float size, Vector2 screenPoint)
    {
        var before = _targetSize;
        _targetSize = Math.Clamp(size, _minZoom, _maxZoom);
        if (!ZoomTowardPointer) return;
        // The view grows or shrinks about that point.
        var perUnit = (GroundPoint(camera, screenPoint) - GroundPoint(camera, new Vector2(camera.PixelWidth, camera.PixelHeight) * 0.5f)) / camera.OrthographicSize;
        var shift = perUnit * (before - _targetSize);
        _targetPosition += new Vector3(shift.X, 0f, shift.Z);
    }

    private void ReadDrag(Camera camera, bool overUI)
    {
        if (Engine.Input.Input.TouchCount == 0)
        {
            _dragging = _panning = false;
            return;
        }
        var touch = Engine.Input.Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _dragging = !overUI;
                _panning = false;
                _dragStart = _lastPointer = touch.Position;
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (!_dragging) break;
                if (!_panning && Vector2.Distance(touch.Position, _dragStart) > DragThreshold) _panning = true;
                if (!_panning) break;
                var delta = GroundPoint(camera, _lastPointer) - GroundPoint(camera, touch.Position);
                _targetPosition += new Vector3(delta.X, 0f, delta.Z);
                _lastPointer = touch.Position;
                break;
            default:
                _dragging = _panning = false;
                break;
        }
    }

    /// <summary>Where the pixel's ray meets the ground; for an orthographic camera, differences do not depend on its position.</summary>
    private Vector3 GroundPoint(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f) return ray.Origin;
        var distance = (GroundHeight - ray.Origin.Y) / ray.Direction.Y;
        return ray.GetPoint(distance);
    }

    private Vector3 ClampPosition(Vector3 p)
    {
        var min = Vector2.Min(PanAreaMin, PanAreaMax);
        var max = Vector2.Max(PanAreaMin, PanAreaMax);
        return new Vector3(Math.Clamp(p.X, min.X, max.X), p.Y, Math.Clamp(p.Z, min.Y, max.Y));
    }
}
