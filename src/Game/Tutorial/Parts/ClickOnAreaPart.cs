/*
 * Works in two stages: Init subscribes to the button, and StartTutorial shows the panel and starts
 * the hand's endless bob. The first press undoes both, hides the panel and finishes the part;
 * OnDestroy undoes them when the part goes away earlier.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Shows a panel with a bobbing hand over an area and waits for a press on the area's button.</summary>
public class ClickOnAreaPart : PartTutorial
{
    private const float Bob = 50f;
    private const float BobTime = 0.4f;

    private GameObject _panel = null!;
    private Button _button = null!;
    private RectTransform _hand = null!;
    private Vector2 _handPosition;
    private bool _isListening;
    private bool _isMoving;

    public GameObject Panel { init => _panel = value; }
    public Button Button { init => _button = value; }
    public RectTransform Hand { init => _hand = value; }

    public override void Init(GameInfo? gameInfo)
    {
        // Init may run more than once, and a second subscription would make one press call
        // OnClicked twice.
        if (_isListening)
            return;
        _button.Clicked += OnClicked;
        _isListening = true;
    }

    public override void StartTutorial()
    {
        _panel.SetActive(true);
        // The rest position is kept because the bob moves the hand: from Y 120 it travels to 70
        // and back until its tweens are killed, and StopHand then puts it back at 120.
        _handPosition = _hand.AnchoredPosition;
        _isMoving = true;
        _hand.TweenAnchoredPositionY(_handPosition.Y - Bob, BobTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        StopListening();
        StopHand();
    }

    private void OnClicked()
    {
        StopListening();
        StopHand();
        _panel.SetActive(false);
        FinishTutorial();
    }

    private void StopHand()
    {
        if (!_isMoving)
            return;
        _isMoving = false;
        _hand.KillTweens();
        _hand.AnchoredPosition = _handPosition;
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _button.Clicked -= OnClicked;
        _isListening = false;
    }
}
