using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Improved;
using Game.Selectable;
using Game.Tutorial.Common;
using Game.UI.Windows.Room;

namespace Game.Tutorial.Parts;

/// <summary>
/// Points the hand at one entry of a room's content list and waits until the player chooses it. The list stands
/// still meanwhile, so the entry stays under the hand.
/// </summary>
public class SelectRoomContentPart : PartTutorial
{
    public enum ContentType
    {
        ServicePlace = 0,
        RoomContent = 1,
    }

    private ISelectableRoom _room = null!;
    private Transform _scrollRoomContent = null!;
    private Hand _hand = null!;
    private int _contentTargetId = 1;
    private GameObject? _upgradeButton;
    private ContentType _contentType;
    private ImprovedState? _target;
    private Toggle? _toggle;
    private bool _isListening;

    public ISelectableRoom Room { init => _room = value; }

    /// <summary>The list's scroll view: the entries are under it.</summary>
    public Transform ScrollRoomContent { init => _scrollRoomContent = value; }

    public Hand Hand { init => _hand = value; }
    public int ContentTargetId { init => _contentTargetId = value; }

    /// <summary>Hidden until the entry is chosen, so the player's eye goes to the list first.</summary>
    public GameObject UpgradeButton { init => _upgradeButton = value; }

    /// <summary>The buy-amount toggle beside the button, hidden with it.</summary>
    public GameObject? AmountToggle { get; init; }

    public ContentType Type { init => _contentType = value; }

    public override void Init(GameInfo? gameInfo)
    {
        _target = RoomTarget.Find(_room.State, _contentType == ContentType.ServicePlace, _contentTargetId);
        _toggle = null;
    }

    // The room window's entries are shared by every room and bound to the one it shows last, so the entry is looked
    // up when the part starts, with the room's window open, not when the game starts.
    private Toggle? FindToggle()
    {
        if (_target is null)
            return null;
        foreach (var item in _scrollRoomContent.GameObject.GetComponentsInChildren<RoomContentItem>(includeInactive: true))
        {
            if (ReferenceEquals(item.ImprovedState, _target))
                return item.Toggle;
        }
        return null;
    }

    public override bool IsCompleted() => _target is { IsOpen: true };

    public override void StartTutorial()
    {
        _toggle = FindToggle();
        if (_toggle is null)
        {
            // The player has the window on another room (or closed it): there is no entry to point at, and a tutorial
            // that stopped here would hold its block panel over the screen for good.
            Log.Warning($"The room's content list has no entry for item {_contentTargetId}; the step is passed over.");
            FinishTutorial();
            return;
        }
        RoomScroll.SetVertical(_scrollRoomContent, false);
        _upgradeButton?.SetActive(false);
        AmountToggle?.SetActive(false);
        if (_toggle.IsOn)
        {
            FinishTutorial();
            return;
        }
        _toggle.Interactable = true;
        _toggle.ValueChanged += OnToggleChanged;
        _isListening = true;
        _hand.SetParent(_toggle.Transform);
        _hand.Rect.AnchoredPosition = Vector2.Zero;
        _hand.GameObject.SetActive(true);
        _hand.PlayAnimation();
    }

    protected override void OnDestroy() => StopListening();

    private void OnToggleChanged(bool isOn)
    {
        if (!isOn)
            return;
        StopListening();
        _hand.ReturnToParent();
        FinishTutorial();
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _toggle!.ValueChanged -= OnToggleChanged;
        _isListening = false;
    }
}
