using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The canvases of the loaded scenes and the work done on them each frame. Before Update (<see cref="FramePhase.EarlySystems"/>):
/// fit to the window, lay out, then the event system dispatches the pointer. After LateUpdate (<see cref="FramePhase.LateSystems"/>):
/// world anchors follow their targets, fit and lay out again, so the drawing sees the frame's changes.
/// The backend calls <see cref="BuildDrawList"/> when it draws.
/// </summary>
public static class CanvasSystem
{
    // The canvases of one game.
    private sealed class Shared
    {
        public readonly List<Canvas> Canvases = new();
        public readonly List<Canvas> Sorted = new();
        public readonly List<WorldAnchor> Anchors = new();
        public readonly List<HitEntry> Hits = new();
        public bool Registered;
        public int EnableCounter;
        public bool SortDirty;
        public int StructureVersion;
    }

    private static Shared State => Hosting.HostRuntime.Current.Get<Shared>();
    private static List<Canvas> Canvases => State.Canvases;
    private static List<Canvas> Sorted => State.Sorted;
    private static List<WorldAnchor> Anchors => State.Anchors;
    private static List<HitEntry> Hits => State.Hits;

    internal static bool SortDirty
    {
        get => State.SortDirty;
        set => State.SortDirty = value;
    }

    private readonly record struct HitEntry(Graphic Graphic, Rect Rect, Rect Clip, bool HasClip);

    private struct WalkState
    {
        public float Alpha;
        public bool BlocksRaycasts;
        public Rect Clip;
        public bool HasClip;
        public float K;
        public Vector2 B;
    }

    /// <summary>The enabled root canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases
    {
        get
        {
            EnsureSorted();
            return Sorted;
        }
    }

    internal static void EnsureRegistered()
    {
        var state = State;
        if (state.Registered) return;
        state.Registered = true;
        EngineSystems.Register(FramePhase.EarlySystems, EarlyTick);
        EngineSystems.Register(FramePhase.LateSystems, LateTick);
    }

    internal static void Add(Canvas canvas)
    {
        EnsureRegistered();
        if (Canvases.Contains(canvas)) return;
        canvas.EnableOrder = State.EnableCounter++;
        Canvases.Add(canvas);
        SortDirty = true;
    }

    internal static void Remove(Canvas canvas)
    {
        Canvases.Remove(canvas);
        SortDirty = true;
    }

    internal static void AddAnchor(WorldAnchor anchor)
    {
        EnsureRegistered();
        if (!Anchors.Contains(anchor)) Anchors.Add(anchor);
    }

    internal static void RemoveAnchor(WorldAnchor anchor) => Anchors.Remove(anchor);

    private static void EnsureSorted()
    {
        if (!SortDirty) return;
        SortDirty = false;
        State.StructureVersion++;
        Sorted.Clear();
        Sorted.AddRange(Canvases);
        Sorted.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableOrder.CompareTo(b.EnableOrder));
    }

    private static void EarlyTick()
    {
        UpdateLayout();
        EventSystem.Current?.Process();
    }

    private static void LateTick()
    {
        for (var i = 0; i < Anchors.Count; i++) Anchors[i].Follow();
        UpdateLayout();
    }

    /// <summary>Fits every canvas to the window and runs the layout pass on those where something changed since their last pass.</summary>
    public static void UpdateLayout()
    {
        EnsureSorted();
        for (var i = 0; i < Sorted.Count; i++)
        {
            var canvas = Sorted[i];
            if (canvas.IsDestroyed) continue;
            canvas.ApplyScreen();
            var root = canvas.RectTransform;
            var version = root.LayoutVersion;
            if (version == canvas.LaidOutVersion && canvas.LaidOutMeasurer == TextMeasurer.Version) continue;
            LayoutRebuilder.Rebuild(root);
            // A pass that changed sizes runs once more, so sizes that feed each other settle as they always did.
            canvas.LaidOutVersion = version;
            canvas.LaidOutMeasurer = TextMeasurer.Version;
        }
    }

    /// <summary>
    /// Changes when anything the pointer could hit may have changed: a canvas added, removed or reordered, or any
    /// rectangle, layout or raycast setting under one. Cheap to read every frame.
    /// </summary>
    public static (int Structure, long Content) InterfaceVersion
    {
        get
        {
            EnsureSorted();
            long sum = 0;
            for (var i = 0; i < Sorted.Count; i++) sum += Sorted[i].IsDestroyed ? 0 : Sorted[i].RectTransform.InterfaceVersion;
            return (State.StructureVersion, sum);
        }
    }

    /// <summary>
    /// Fills the list with the canvases' draw items in drawing order: canvases by sort order, each in hierarchy order
    /// (parents before children). Allocates nothing once the list has grown to the frame's size.
    /// </summary>
    public static void BuildDrawList(CanvasDrawList list)
    {
        list.Clear();
        EnsureSorted();
        for (var i = 0; i < Sorted.Count; i++)
        {
            var canvas = Sorted[i];
            if (canvas.IsDestroyed) continue;
            Walk(canvas.Transform, Initial(), list, null);
        }
    }

    /// <summary>The topmost graphic that catches the pointer at a screen point (pixels, bottom-left origin), or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        EnsureSorted();
        // Topmost first: canvases from the last drawn, each object's children (last first) before itself, so the
        // walk stops at the first hit, and a mask the point is outside of skips all under it.
        for (var i = Sorted.Count - 1; i >= 0; i--)
        {
            var canvas = Sorted[i];
            if (canvas.IsDestroyed) continue;
            if (Topmost(canvas.Transform, Initial(), screenPoint) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Every graphic that catches the pointer at the point, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        BuildHits();
        for (var i = Hits.Count - 1; i >= 0; i--)
            if (Inside(Hits[i], screenPoint)) results.Add(Hits[i].Graphic);
    }

    private static bool Inside(in HitEntry e, Vector2 p) =>
        p.X >= e.Rect.XMin && p.X <= e.Rect.XMax && p.Y >= e.Rect.YMin && p.Y <= e.Rect.YMax &&
        (!e.HasClip || (p.X >= e.Clip.XMin && p.X <= e.Clip.XMax && p.Y >= e.Clip.YMin && p.Y <= e.Clip.YMax));

    private static void BuildHits()
    {
        Hits.Clear();
        EnsureSorted();
        for (var i = 0; i < Sorted.Count; i++)
        {
            var canvas = Sorted[i];
            if (canvas.IsDestroyed) continue;
            Walk(canvas.Transform, Initial(), null, Hits);
        }
    }

    private static WalkState Initial() => new() { Alpha = 1f, BlocksRaycasts = true, K = 1f, B = Vector2.Zero };

    private static void Walk(Transform t, WalkState state, CanvasDrawList? draw, List<HitEntry>? hits)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        ApplyGroups(t, components, ref state);
        if (draw is not null && state.Alpha <= 0f) return;
        if (state.HasClip && (state.Clip.Width <= 0 || state.Clip.Height <= 0)) return;

        if (t is RectTransform rect)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { Enabled: true } graphic) continue;
                var screen = Screen(rect.GetWorldRect(), state);
                if (hits is not null)
                {
                    if (graphic.RaycastTarget && state.BlocksRaycasts) hits.Add(new HitEntry(graphic, screen, state.Clip, state.HasClip));
                    continue;
                }
                if (draw is null) continue;
                if (state.HasClip && !screen.Overlaps(state.Clip)) continue;
                var color = graphic.TintedColor;
                color = color with { A = color.A * state.Alpha };
                if (color.A <= 0f) continue;
                var screenHeight = (float)Application.ScreenHeight;
                var item = new CanvasDrawItem
                {
                    Rect = ToTopLeft(screen, screenHeight),
                    Clip = state.HasClip ? ToTopLeft(state.Clip, screenHeight) : default,
                    HasClip = state.HasClip,
                    Color = color,
                    Scale = MathF.Abs(rect.LossyScale.X) * state.K,
                    Source = graphic,
                };
                graphic.AddDrawItems(draw, item);
            }

            ApplyMasks(components, ref state);
        }

        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), state, draw, hits);
    }

    private static Graphic? Topmost(Transform t, WalkState state, Vector2 point)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var components = go.Components;
        ApplyGroups(t, components, ref state);
        if (state.HasClip && (state.Clip.Width <= 0 || state.Clip.Height <= 0)) return null;

        var own = state;
        if (t is RectTransform) ApplyMasks(components, ref state);
        if (!state.HasClip || Contains(state.Clip, point))
        {
            for (var i = t.ChildCount - 1; i >= 0; i--)
                if (Topmost(t.GetChild(i), state, point) is { } hit) return hit;
        }
        if (t is not RectTransform rect || !own.BlocksRaycasts) return null;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { Enabled: true, RaycastTarget: true } graphic) continue;
            var entry = new HitEntry(graphic, Screen(rect.GetWorldRect(), own), own.Clip, own.HasClip);
            if (Inside(entry, point)) return graphic;
        }
        return null;
    }

    private static bool Contains(Rect r, Vector2 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;

    private static Rect Screen(Rect world, in WalkState state) =>
        new(world.X * state.K + state.B.X, world.Y * state.K + state.B.Y, world.Width * state.K, world.Height * state.K);

    // What applies to this object and everything under it.
    private static void ApplyGroups(Transform t, IReadOnlyList<Component> components, ref WalkState state)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    if (group.IgnoreParentGroups) { state.Alpha = group.Alpha; state.BlocksRaycasts = group.BlocksRaycasts; }
                    else { state.Alpha *= group.Alpha; state.BlocksRaycasts &= group.BlocksRaycasts; }
                    break;
                case Selectable { Enabled: true } selectable when selectable.VisualScale != 1f:
                    var s = selectable.VisualScale;
                    // The press feel shrinks towards the control's centre, whatever its pivot.
                    var c = t is RectTransform r ? r.GetWorldRect().Center : new Vector2(t.Position.X, t.Position.Y);
                    state.B += state.K * c * (1 - s);
                    state.K *= s;
                    break;
            }
        }
    }

    // A mask clips what lies under it.
    private static void ApplyMasks(IReadOnlyList<Component> components, ref WalkState state)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not RectMask { Enabled: true } mask) continue;
            var clip = Screen(mask.GetClipRect(), state);
            state.Clip = state.HasClip ? state.Clip.Intersect(clip) : clip;
            state.HasClip = true;
        }
    }

    private static Rect ToTopLeft(Rect r, float screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    /// <summary>A screen rectangle of an element as the drawing shows it (pixels, top-left origin), for tests and tools.</summary>
    public static Rect ToScreenTopLeft(Rect bottomLeft) => ToTopLeft(bottomLeft, Application.ScreenHeight);
}
