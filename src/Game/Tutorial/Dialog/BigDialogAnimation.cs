/*
 * Moves and fades the dialog panel between its resting place and a point below it. Init records
 * both places; Show, Hide and HideAtOnce run it first, then Kill, so an earlier tween can't fight
 * the new state. Hidden is raised from the completed fade that Hide starts.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Tolv.Initialization;

namespace Game.Tutorial.Dialog;

/// <summary>Slides the dialog panel up into place while it fades in, and back down while it fades out.</summary>
public class BigDialogAnimation : Behaviour, IThreadInitiation
{
    private const float Time = 0.4f;
    private const float Drop = 250f;

    private RectTransform _dialogPanel = null!;
    private CanvasGroup _canvasGroup = null!;
    private Vector2 _targetPosition;
    private Vector2 _startPosition;
    private bool _isInitialized;
    private readonly Action _onFaded;

    public BigDialogAnimation() => _onFaded = OnFaded;

    public RectTransform DialogPanel { init => _dialogPanel = value; }
    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }

    public event Action? Hidden;

    public void Init()
    {
        // A later run could read the panel mid-slide and take that for its resting place.
        if (_isInitialized)
            return;
        _isInitialized = true;
        _targetPosition = _dialogPanel.AnchoredPosition;
        // A resting y of 100 gives a start of -150.
        _startPosition = _targetPosition - new Vector2(0, Drop);
    }

    public void Show()
    {
        Init();
        Kill();
        _canvasGroup.Alpha = 0f;
        _dialogPanel.AnchoredPosition = _startPosition;
        _dialogPanel.GameObject.SetActive(true);
        _dialogPanel.TweenAnchoredPosition(_targetPosition, Time);
        _canvasGroup.TweenAlpha(1f, Time);
    }

    public void Hide()
    {
        Init();
        Kill();
        // Fades from full opacity even when Show was cut short.
        _canvasGroup.Alpha = 1f;
        _dialogPanel.TweenAnchoredPosition(_startPosition, Time);
        _canvasGroup.TweenAlpha(0f, Time).OnComplete(_onFaded);
    }

    /// <summary>Takes the panel away at once, without the slide.</summary>
    public void HideAtOnce()
    {
        Init();
        Kill();
        _dialogPanel.AnchoredPosition = _targetPosition;
        _dialogPanel.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => Kill();

    private void Kill()
    {
        _dialogPanel.KillTweens();
        _canvasGroup.KillTweens();
    }

    private void OnFaded()
    {
        _dialogPanel.KillTweens();
        _dialogPanel.GameObject.SetActive(false);
        // Raised after the panel is deactivated, so a handler that calls Show at once keeps its
        // panel active.
        Hidden?.Invoke();
    }
}
