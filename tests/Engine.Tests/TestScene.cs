using Engine;

namespace Engine.Tests;

/// <summary>A scene built from a delegate, for tests.</summary>
internal sealed class TestScene(Action<Scene> build, string name = "Test") : ISceneBuilder
{
    public string Name => name;
    public void Build(Scene scene) => build(scene);
}
