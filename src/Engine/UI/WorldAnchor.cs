using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keeps a canvas element (a label or a bar over a car or a room) at the screen point of a world transform. It moves
/// after every LateUpdate, once the camera has moved, and hides its graphics and those of its children while the point
/// is behind the camera.
/// It projects through <see cref="Camera"/>, else <see cref="Projection"/>, else the main camera.
/// </summary>
public class WorldAnchor : Behaviour
{
    private IWorldToScreen? _camera;
    private Func<Vector3, Vector3>? _projection;
    private Transform? _target;
    private bool _hidden;
    // The graphics it turned off, so that showing again leaves alone the ones the game had turned off itself.
    private readonly List<Graphic> _hiddenGraphics = new();

    /// <summary>The camera to project through.</summary>
    public IWorldToScreen? Camera { get => _camera; init => _camera = value; }

    /// <summary>A projection instead of a camera.</summary>
    public Func<Vector3, Vector3>? Projection { get => _projection; init => _projection = value; }

    public Transform? Target { get => _target; set => _target = value; }

    /// <summary>Added to the target's position before projecting (a label above a roof).</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Added on the screen after projecting, in canvas units.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>Whether the point is in front of the camera (the element shows).</summary>
    public bool IsVisible => !_hidden;

    /// <summary>Projects through this camera (a scene camera is one) from now on.</summary>
    public void SetCamera(IWorldToScreen camera) => _camera = camera ?? throw new ArgumentNullException(nameof(camera));

    protected override void OnEnable()
    {
        CanvasSystem.AddAnchor(this);
        Follow();
    }

    protected override void OnDisable()
    {
        CanvasSystem.RemoveAnchor(this);
        SetHidden(false);
    }

    internal void Follow()
    {
        if (_target is null || _target.IsDestroyed || Transform is not RectTransform rect) return;
        var world = _target.Position + WorldOffset;
        Vector3 screen;
        if (_camera is not null) screen = _camera.WorldToScreenPoint(world);
        else if (_projection is not null) screen = _projection(world);
        else if (Cameras.Camera.Main is { } main) screen = main.WorldToScreenPoint(world);
        else return;
        SetHidden(screen.Z <= 0);
        if (_hidden) return;
        var scale = rect.Root.LocalScale.X;
        var p = new Vector2(screen.X, screen.Y) + ScreenOffset * (MathF.Abs(scale) < 1e-6f ? 1f : scale);
        var current = rect.Position;
        var next = new Vector3(p, current.Z);
        if (current != next) rect.Position = next;
    }

    private void SetHidden(bool hidden)
    {
        if (_hidden == hidden) return;
        _hidden = hidden;
        if (hidden)
        {
            Hide(Transform);
            return;
        }
        foreach (var g in _hiddenGraphics)
            if (!g.IsDestroyed) g.Enabled = true;
        _hiddenGraphics.Clear();
    }

    private void Hide(Transform transform)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } g)
            {
                g.Enabled = false;
                _hiddenGraphics.Add(g);
            }
        for (var i = 0; i < transform.ChildCount; i++)
            Hide(transform.GetChild(i));
    }
}
