using Engine;
using Game.Core;
using Game.Tutorial.Common;
using Tolv.Initialization;

namespace Game.Tutorial;

/// <summary>
/// The first-run tutorial: starts once the whole scene is initialised, unless the saved game has finished it, and
/// records its completion. Its switches hold parts of the interface in their tutorial state while it runs.
/// </summary>
public class TutorialBeginner : SequenceTutorial, IThreadInitiation
{
    private SwitchActiveData[] _switches = [];
    private GameInfo? _gameInfo;
    private bool _isListening;
    private bool _isFinished;

    public SwitchActiveData[] Switches { init => _switches = value; }

    /// <summary>The game state; the live one when not set.</summary>
    public GameInfo StateSource { init => _gameInfo = value; }

    public bool IsRunning { get; private set; }

    public void Init()
    {
        _gameInfo ??= Core.GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        Init(_gameInfo);
        if (_isListening)
            return;
        Initializer.Initialized += OnInitialized;
        _isListening = true;
    }

    public override bool IsCompleted() => !GameObject.ActiveInHierarchy || (GameInfo?.TutorialInfo.IsTutorialCompleted ?? false);

    public override void StartTutorial()
    {
        IsRunning = true;
        foreach (var entry in _switches)
            entry.Switch.SetState(entry.IsOn);
        base.StartTutorial();
    }

    public override void FinishTutorial()
    {
        if (_isFinished)
            return;
        _isFinished = true;
        IsRunning = false;
        GameInfo?.World.WorldTime.Start();
        GameInfo?.TutorialInfo.SetComplete();
        foreach (var entry in _switches)
            entry.Switch.SetState(!entry.IsOn);
        base.FinishTutorial();
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => StopListening();

    private void OnInitialized()
    {
        StopListening();
        if (IsCompleted())
            FinishTutorial();
        else
            StartTutorial();
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        Initializer.Initialized -= OnInitialized;
        _isListening = false;
    }
}
