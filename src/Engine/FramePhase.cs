namespace Engine;

/// <summary>Engine systems that run at fixed places in the frame.</summary>
public enum FramePhase
{
    /// <summary>After Update and coroutines.</summary>
    Tweens,

    /// <summary>After tweens: navigation agents and spline movers.</summary>
    Movers,

    /// <summary>After LateUpdate, before destroys: interface layout and event dispatch that must see the frame's changes.</summary>
    LateSystems,

    /// <summary>After input is read and Start has run, before Update: interface event dispatch, so Update sees this frame's clicks.</summary>
    EarlySystems,
}
