using Engine;

namespace Tolv.Common;

/// <summary>Marks its object to survive the loading of the next scene.</summary>
public sealed class DontDestroyOnLoad : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
