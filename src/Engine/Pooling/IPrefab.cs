namespace Engine.Pooling;

/// <summary>A template the pool makes instances from: a factory that builds one object under a parent.</summary>
public interface IPrefab
{
    string Name { get; }

    /// <summary>Builds a new instance under the parent. Build it inactive: the pool places it, then activates it.</summary>
    GameObject Create(Transform? parent);
}
