using System.Numerics;
using Engine.Tweening;

namespace Tolv.UI.Movable;

/// <summary>A side panel that slides in from the left or right edge.</summary>
public class MovableSideUIAxisX : MovableSideUI
{
    private MoveTypeAxisX _moveType;
    private bool _isAlwaysActive = true;
    private Action? _hideCallback;
    private Action? _onHidden;

    public MoveTypeAxisX MoveType { init => _moveType = value; }

    /// <summary>Keeps the panel's object active while it is hidden.</summary>
    public bool IsAlwaysActive { init => _isAlwaysActive = value; }

    protected override void Awake()
    {
        var width = SideUI.Width;
        PositionMoving = new Vector2(0, _moveType == MoveTypeAxisX.Left ? width : -width);
    }

    public override void Show(Action? callback = null)
    {
        SideUI.KillTweens();
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        SideUI.GameObject.SetActive(true);
        SideUI.TweenAnchoredPositionX(PositionMoving.X, MoveTime).OnComplete(callback);
    }

    public override void Hide(Action? callback = null)
    {
        SideUI.KillTweens();
        _hideCallback = callback;
        SideUI.TweenAnchoredPositionX(PositionMoving.Y, MoveTime).OnComplete(_onHidden ??= OnHidden);
    }

    /// <summary>Places the panel at once, shown or hidden, without sliding.</summary>
    public void SetActive(bool isActive)
    {
        SideUI.KillTweens();
        var position = SideUI.AnchoredPosition;
        SideUI.AnchoredPosition = position with { X = isActive ? PositionMoving.X : PositionMoving.Y };
        // A panel placed as shown must be seen, whether or not it stays active when hidden.
        GameObject.SetActive(isActive);
    }

    private void OnHidden()
    {
        if (!_isAlwaysActive)
            SideUI.GameObject.SetActive(false);
        var callback = _hideCallback;
        _hideCallback = null;
        callback?.Invoke();
    }
}
