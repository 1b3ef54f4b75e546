namespace Engine;

/// <summary>Builds a scene in code: creates its objects and sets their designer references before the scene activates.</summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(Scene scene);
}
