namespace Engine.Raylib.Tests;

/// <summary>A scene built from a delegate, for tests.</summary>
internal sealed class TestScene(Action<Scene> build) : ISceneBuilder
{
    public string Name => "Test";
    public void Build(Scene scene) => build(scene);
}
