/*
 * Carries one scene load from request to finish; a coroutine that yields it waits until IsDone
 * turns true.
 */
namespace Engine;

/// <summary>A scene load in progress. Progress stops at 0.9 while activation is held back.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(ISceneBuilder builder, int buildIndex)
    {
        Builder = builder;
        BuildIndex = buildIndex;
    }

    internal ISceneBuilder Builder { get; }
    internal int BuildIndex { get; }
    internal Scene? Built { get; set; }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        // State is set before the event is raised, so handlers already see IsDone true and
        // Progress at 1.
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
