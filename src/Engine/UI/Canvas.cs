using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A screen-space overlay on a root object with a rect transform. Its rectangle covers the window; its world space is
/// screen pixels (bottom-left origin, y up), its own units canvas units (the scaler's factor apart). Canvases draw in
/// ascending <see cref="SortOrder"/> (ties in order of enabling); the highest is hit first.
/// </summary>
public class Canvas : Behaviour
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            CanvasSystem.SortDirty = true;
        }
    }

    /// <summary>Screen pixels per canvas unit, as last applied.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{Name}' needs a rect transform (create the object with rect: true).");

    internal int EnableOrder;

    // The root's layout version and the text measurer's as of the last layout pass; -1 lays out at the next.
    internal int LaidOutVersion = -1;
    internal int LaidOutMeasurer = -1;

    protected override void OnEnable()
    {
        if (Transform.Parent is not null) Log.Warning($"Canvas on '{Name}' is not a root object; only root canvases draw.");
        LaidOutVersion = -1;
        CanvasSystem.Add(this);
        ApplyScreen();
    }

    protected override void OnDisable() => CanvasSystem.Remove(this);

    /// <summary>Fits the root rectangle to the window and the scaler's factor.</summary>
    public void ApplyScreen()
    {
        var w = (float)Application.ScreenWidth;
        var h = (float)Application.ScreenHeight;
        var scaler = GetComponent<CanvasScaler>();
        var scale = scaler is { Enabled: true } ? scaler.GetScaleFactor(w, h) : 1f;
        ScaleFactor = scale;
        var rect = RectTransform;
        if (rect.LocalScale != new Vector3(scale, scale, 1)) rect.LocalScale = new Vector3(scale, scale, 1);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(w / scale, h / scale);
        rect.AnchoredPosition = new Vector2(w, h) * rect.Pivot;
    }

    /// <summary>A screen point (pixels, bottom-left origin) in canvas units from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;
}
