namespace Engine.Pooling;

/// <summary>A component told when its object comes out of the pool and when it goes back.</summary>
public interface IPoolable
{
    /// <summary>After the object is placed and activated.</summary>
    void OnSpawned();

    /// <summary>Before the object is deactivated.</summary>
    void OnDespawned();
}
