using Game.Core;

namespace Game.Tutorial.Common;

/// <summary>One step of a tutorial: started after <see cref="Init"/>, skipped when its purpose is already met.</summary>
public interface ITutorial
{
    event Action<PartTutorial>? Completed;

    /// <summary>Called right before the step starts (or is skipped).</summary>
    void Init(GameInfo? gameInfo);

    void StartTutorial();

    /// <summary>Ends the step and raises <see cref="Completed"/> with the step itself.</summary>
    void FinishTutorial();

    /// <summary>Whether the step's purpose is already met, so it is skipped.</summary>
    bool IsCompleted();
}
