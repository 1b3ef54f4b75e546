using Engine;
using Engine.Hosting;

namespace Tolv.Common;

/// <summary>One scene component per kind and game: a duplicate destroys its whole object when it is created.</summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    private sealed class Stored
    {
        public T? Instance;
    }

    private static Stored Slot => HostRuntime.Current.Get<Stored>();

    /// <summary>The stored instance, or the first live one found in the loaded scenes when none is stored or it was destroyed.</summary>
    public static T? Instance
    {
        get
        {
            var slot = Slot;
            if (slot.Instance is null || !slot.Instance.IsAlive) slot.Instance = GameObject.FindFirst<T>();
            return slot.Instance;
        }
        protected set
        {
            var slot = Slot;
            if (slot.Instance is null || !slot.Instance.IsAlive) slot.Instance = value;
        }
    }

    protected sealed override void Awake()
    {
        var slot = Slot;
        if (slot.Instance is not null && slot.Instance.IsAlive && !ReferenceEquals(slot.Instance, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        slot.Instance = Instance;
        OnAwake();
    }

    /// <summary>Creation-time work of the subclass; runs only on the instance that is kept.</summary>
    protected virtual void OnAwake() { }
}
