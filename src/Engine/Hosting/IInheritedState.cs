namespace Engine.Hosting;

/// <summary>
/// Per-game state that the code making a host sets up before it (a listener of the log, a resource folder, the
/// device's language): a new host starts with what <see cref="Inherit"/> gives of the runtime its maker read then.
/// </summary>
public interface IInheritedState
{
    /// <summary>The state the new host's game starts with: a copy, so the two games go their own ways afterwards.</summary>
    object Inherit();
}
