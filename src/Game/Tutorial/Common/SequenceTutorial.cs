using Game.Core;

namespace Game.Tutorial.Common;

/// <summary>Runs its parts one after another; a part whose purpose is already met is skipped at once.</summary>
public class SequenceTutorial : PartTutorial
{
    private List<PartTutorial> _parts = [];
    private GameInfo? _gameInfo;
    private readonly Action<PartTutorial> _onPartCompleted;

    public SequenceTutorial() => _onPartCompleted = OnPartCompleted;

    /// <summary>The parts in the order they run.</summary>
    public List<PartTutorial> Parts { get => _parts; init => _parts = value; }

    protected GameInfo? GameInfo => _gameInfo;

    /// <summary>The part running now; null before the start and after the end.</summary>
    public PartTutorial? Current { get; private set; }

    public override void Init(GameInfo? gameInfo) => _gameInfo = gameInfo;

    public override void StartTutorial()
    {
        if (_parts.Count == 0)
        {
            FinishTutorial();
            return;
        }
        StartPart(_parts[0]);
    }

    public override void FinishTutorial()
    {
        Current = null;
        base.FinishTutorial();
    }

    private void StartPart(PartTutorial part)
    {
        Current = part;
        part.Init(_gameInfo);
        part.Completed += _onPartCompleted;
        if (part.IsCompleted())
            OnPartCompleted(part);
        else
            part.StartTutorial();
    }

    private void OnPartCompleted(PartTutorial part)
    {
        part.Completed -= _onPartCompleted;
        var next = _parts.IndexOf(part) + 1;
        if (next > 0 && next < _parts.Count)
            StartPart(_parts[next]);
        else
            FinishTutorial();
    }
}
