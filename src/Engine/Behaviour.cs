using System.Collections;

namespace Engine;

/// <summary>
/// Base of every scripted component. The hooks follow the usual component-engine order:
/// Awake when the object is first active in a loaded scene, OnEnable, Start before the first Update,
/// Update and LateUpdate every frame in order of creation, OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal int RegistrationIndex = -1;
    internal HookMask Hooks;
    internal bool Awoken;
    internal bool EnabledCalled;
    internal bool Started;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            MarkLayoutChanged();
            Runtime.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>
    /// Nothing to do each frame for now (an effect with nothing left to show): the frame skips its Update and
    /// LateUpdate until it wakes. Only the behaviour itself knows when it has work again, so only it sets this.
    /// </summary>
    public bool IsSleeping { get; protected set; }

    /// <summary>Enabled, awake and on a live object: the frame calls its Update and LateUpdate, if it has them.</summary>
    public bool RunsEachFrame => IsActiveAndEnabled && !IsSleeping && (Hooks & (HookMask.Update | HookMask.LateUpdate)) != 0;

    /// <summary>Enabled and on an object that is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.IsLive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }


    // The runtime calls the hooks through these, so subclasses in any assembly override them as plain protected members.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runtime.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && coroutine.Owner == this) coroutine.Stop();
    }

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls the method after the given game seconds (a convenience over a coroutine).</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(InvokeRoutine(action, seconds));

    private static IEnumerator InvokeRoutine(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
