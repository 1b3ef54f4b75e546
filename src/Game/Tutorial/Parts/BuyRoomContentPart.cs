using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Core;
using Game.Improved;
using Game.Selectable;
using Game.Tutorial.Common;
using Tolv.Common.Currency;
using Tolv.UI.Buttons;

namespace Game.Tutorial.Parts;

/// <summary>
/// Points a sliding hand at the upgrade button of the chosen room item and waits until the item opens. The player's
/// money is topped up first, so the first level is always affordable. The button buys that one level meanwhile:
/// a player's ×10 or ×Max waits, with its toggle, until the item is bought.
/// </summary>
public class BuyRoomContentPart : PartTutorial
{
    public enum ContentType
    {
        ServicePlace = 0,
        RoomContent = 1,
    }

    private const float Slide = 100f;
    private const float SlideTime = 0.6f;

    private ISelectableRoom _room = null!;
    private Transform _scrollRoomContent = null!;
    private Hand _hand = null!;
    private int _contentTargetId = 1;
    private RectTransform _upgradeButton = null!;
    private ContentType _contentType;
    private ICurrency<double>? _money;
    private ImprovedState? _target;
    private bool _isListening;
    private BuyAmountSetting? _heldAmount;
    private BuyAmount _keptAmount;
    private readonly Action<bool> _onOpenChanged;

    public BuyRoomContentPart() => _onOpenChanged = OnOpenChanged;

    public ISelectableRoom Room { init => _room = value; }
    public Transform ScrollRoomContent { init => _scrollRoomContent = value; }
    public Hand Hand { init => _hand = value; }
    public int ContentTargetId { init => _contentTargetId = value; }
    public RectTransform UpgradeButton { init => _upgradeButton = value; }

    /// <summary>The buy-amount toggle beside the button, shown again once the item is bought.</summary>
    public GameObject? AmountToggle { get; init; }
    public ContentType Type { init => _contentType = value; }

    /// <summary>The wallet; the world state's money when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    public override void Init(GameInfo? gameInfo)
    {
        _target = RoomTarget.Find(_room.State, _contentType == ContentType.ServicePlace, _contentTargetId);
        _money ??= gameInfo?.World.Currency.Money;
    }

    public override bool IsCompleted() => _target is { IsOpen: true };

    public override void StartTutorial()
    {
        if (_target is null)
            throw new InvalidOperationException($"Room {_room.Id} has no item {_contentTargetId}.");
        HoldOneLevel();
        if (_money is not null)
            TutorialMoney.TopUp(_money, _target.Upgrade.UpgradePrice.Value);
        _upgradeButton.GameObject.SetActive(true);
        _hand.SetParent(_upgradeButton);
        _hand.Rect.AnchoredPosition = Vector2.Zero;
        _hand.GameObject.SetActive(true);
        _hand.Rect.TweenAnchoredPositionX(Slide, SlideTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        _target.OpenChanged += _onOpenChanged;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        StopListening();
        ReleaseAmount();
    }

    private void OnOpenChanged(bool isOpen)
    {
        StopListening();
        ReleaseAmount();
        _hand.ReturnToParent();
        RoomScroll.SetVertical(_scrollRoomContent, true);
        FinishTutorial();
    }

    // The money is topped up for one level; ten levels would leave the button the hand points at disabled.
    private void HoldOneLevel()
    {
        AmountToggle?.SetActive(false);
        if (_heldAmount is not null || BuyAmountSetting.Instance is not { } setting || setting.Choice == BuyAmount.One)
            return;
        _heldAmount = setting;
        _keptAmount = setting.Choice;
        setting.Choice = BuyAmount.One;
    }

    private void ReleaseAmount()
    {
        if (AmountToggle is { IsDestroyed: false } toggle)
            toggle.SetActive(true);
        if (_heldAmount is null)
            return;
        _heldAmount.Choice = _keptAmount;
        _heldAmount = null;
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _target!.OpenChanged -= _onOpenChanged;
        _isListening = false;
    }
}
