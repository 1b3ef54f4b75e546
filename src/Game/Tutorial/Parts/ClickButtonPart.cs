using System.Numerics;
using Engine.UI;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Points the pulsing hand at a button and waits for the player to press it.</summary>
public class ClickButtonPart : PartTutorial
{
    private Button _button = null!;
    private Hand _hand = null!;
    private bool _isStayInParent;

    public Button Button { init => _button = value; }
    public Hand Hand { init => _hand = value; }

    /// <summary>Whether the hand goes back under its home parent, drawn above everything, after being placed.</summary>
    public bool IsStayInParent { init => _isStayInParent = value; }

    public override void StartTutorial()
    {
        _hand.SetParent(_button.Transform);
        _hand.Rect.AnchoredPosition = Vector2.Zero;
        _hand.GameObject.SetActive(true);
        _hand.PlayAnimation();
        if (_isStayInParent)
            _hand.StayParent();
        _button.Clicked += OnClicked;
    }

    protected override void OnDestroy() => _button.Clicked -= OnClicked;

    private void OnClicked()
    {
        _button.Clicked -= OnClicked;
        _hand.ReturnToParent();
        FinishTutorial();
    }
}
