using System.Numerics;

namespace Engine.UI;

/// <summary>The pointer as handlers see it. One instance per event system, reused every frame.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, bottom-left origin, y up.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the graphic's object).</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the pointer enter.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (a down or a click handler), until released or a drag started elsewhere.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer when it went down, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed object still counts as a click (no drag has begun).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Lets a drag begin at the first movement instead of after the threshold (set it in the potential-drag call).</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
