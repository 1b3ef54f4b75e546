/*
 * Delivers pointer and selection events to components. A caller passes one of the static
 * delegates, which fixes the handler interface T. GetEventHandler climbs the parents, asking
 * CanHandle at each step, Execute calls the components of one object, and ExecuteHierarchy joins
 * the two. No state is kept between calls; handlers on one object run in component order and share
 * the same event data.
 */
namespace Engine.UI;

/// <summary>Finds and calls handlers on objects; only enabled behaviours on active objects take events.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls the handler interface on every component of the object that has it; true if any did.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler) continue;
            if (components[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            handled = true;
            // With no current host the filter is true (the negated null falls to ?? true), so the
            // error is logged and the next component still runs. RethrowErrors set to true lets
            // the exception leave the method.
            try { call(handler, data); }
            catch (Exception e) when (!Hosting.GameHost.Current?.Options.RethrowErrors ?? true)
            {
                Log.Error($"{typeof(T).Name} of {components[i]} failed: {e}");
            }
            // A handler may destroy its own object; the components after it are then not called.
            if (target.IsDestroyed) break;
        }
        return handled;
    }

    /// <summary>The object itself or its nearest parent that handles the interface.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Sends to the first object up the hierarchy that handles the interface; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        if (target is null) return null;
        // The bool is dropped: the return value names the chosen object, even when its handler
        // threw and was logged.
        Execute(target, data, call);
        return target;
    }

    /// <summary>
    /// Applies the same component test as Execute without calling anything; a component that is not
    /// a Behaviour counts by type alone.
    /// </summary>
    public static bool CanHandle<T>(GameObject gameObject) where T : class, IEventSystemHandler
    {
        if (gameObject.IsDestroyed) return false;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && (components[i] is not Behaviour b || b.IsActiveAndEnabled)) return true;
        return false;
    }

    /// <summary>
    /// T is inferred from the delegate passed: PointerClick makes Execute look for
    /// IPointerClickHandler.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, PointerEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, PointerEventData> Deselect = static (h, d) => h.OnDeselect(d);
}
