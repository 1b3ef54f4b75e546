using Engine;

namespace Tolv.Common;

/// <summary>One scene component per kind: a duplicate destroys its whole object when it is created.</summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    private static T? _instance;

    /// <summary>The stored instance, or the first live one found in the loaded scenes when none is stored or it was destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance is null || !_instance.IsAlive) _instance = GameObject.FindFirst<T>();
            return _instance;
        }
        protected set
        {
            if (_instance is null || !_instance.IsAlive) _instance = value;
        }
    }

    protected sealed override void Awake()
    {
        if (_instance is not null && _instance.IsAlive && !ReferenceEquals(_instance, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = Instance;
        OnAwake();
    }

    /// <summary>Creation-time work of the subclass; runs only on the instance that is kept.</summary>
    protected virtual void OnAwake() { }
}
