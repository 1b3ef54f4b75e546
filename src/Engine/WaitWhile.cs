namespace Engine;

/// <summary>Resumes a coroutine on the first frame the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => condition();
}
