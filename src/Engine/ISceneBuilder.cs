namespace Engine;

/// <summary>Builds a scene in code: creates its objects and sets their designer references before the scene activates.</summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(Scene scene);

    /// <summary>
    /// Starts, on worker threads, what the scene will need and can have ready before its build (data read from
    /// files, synthesised sounds). The host calls it as it starts, before the window opens; it must not wait.
    /// </summary>
    void Prepare() { }
}
