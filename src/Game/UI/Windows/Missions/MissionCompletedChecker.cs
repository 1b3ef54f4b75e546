using Engine;
using Game.Core.World;
using Game.Core.World.Missions;
using Tolv.Animations;
using Tolv.Initialization;

namespace Game.UI.Windows.Missions;

/// <summary>Shows the marker while at least one group's current mission waits for its reward to be collected.</summary>
public class MissionCompletedChecker : Behaviour, IThreadInitiation
{
    private GameObject _market = null!;
    private AnimationBehaviour? _marketAnimation;
    private MissionCollection? _missions;

    public GameObject Market { init => _market = value; }

    /// <summary>Plays while the marker shows; optional.</summary>
    public AnimationBehaviour MarketAnimation { init => _marketAnimation = value; }

    /// <summary>Whether the marker shows now.</summary>
    public bool IsMarked { get; private set; }

    public void Init() => Init(WorldState.Instance?.Missions ?? throw new InvalidOperationException("The missions are missing."));

    public void Init(MissionCollection missions)
    {
        Unlisten();
        _missions = missions;
        foreach (var group in missions)
        {
            group.Mission.Completed += Check;
            group.Mission.Changed += Check;
        }
        IsMarked = !Evaluate();
        Check();
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_missions is null)
            return;
        foreach (var group in _missions)
        {
            group.Mission.Completed -= Check;
            group.Mission.Changed -= Check;
        }
        _missions = null;
    }

    private bool Evaluate()
    {
        if (_missions is null)
            return false;
        foreach (var group in _missions)
        {
            // A collected mission is replaced at once, so a completed current mission is one still to collect.
            if (group.Mission.IsCompleted)
                return true;
        }
        return false;
    }

    private void Check()
    {
        var marked = Evaluate();
        if (marked == IsMarked)
            return;
        IsMarked = marked;
        _market.SetActive(marked);
        if (_marketAnimation is null)
            return;
        if (marked)
            _marketAnimation.StartAnimation();
        else
            _marketAnimation.StopAnimation();
    }
}
