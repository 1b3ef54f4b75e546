namespace Engine;

/// <summary>Resumes a coroutine on the first frame the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => !condition();
}
