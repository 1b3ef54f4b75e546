/*
 * Gives scene-placed steps their defaults, so a subclass must supply only StartTutorial and calls
 * FinishTutorial to raise Completed with itself.
 */
using Engine;
using Game.Core;

namespace Game.Tutorial.Common;

/// <summary>A tutorial step placed in the scene.</summary>
public abstract class PartTutorial : Behaviour, ITutorial
{
    public event Action<PartTutorial>? Completed;

    public virtual void Init(GameInfo? gameInfo)
    {
    }

    public abstract void StartTutorial();

    public virtual void FinishTutorial() => Completed?.Invoke(this);

    public virtual bool IsCompleted() => false;
}
