namespace Engine;

/// <summary>A coroutine wait that is asked every frame whether it still holds the routine back.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
