/*
 * Awake takes the panel's placed position as the hidden one and derives the shown one from it, so
 * it must run before Show or Hide, which both slide through Move.
 */
using System.Numerics;
using Engine.Tweening;

namespace Tolv.UI.Movable;

/// <summary>A panel that slides up or down into view from where it was placed, which is its hidden place.</summary>
public class MovableSideUIAxisY : MovableSideUI
{
    private const float _delay = 0.05f;
    private MoveTypeAxisY _moveType;

    public MoveTypeAxisY MoveType { init => _moveType = value; }

    protected override void Awake()
    {
        var offset = Offset == 0 ? (int)SideUI.Height : Offset;
        // Only Up keeps the sign. A panel 200 high, placed at -200 with Offset 0, is shown at 0
        // for Up and at -400 for Down.
        if (_moveType != MoveTypeAxisY.Up)
            offset = -offset;
        OffsetValue = offset;
        var hidden = SideUI.AnchoredPosition.Y;
        PositionMoving = new Vector2(hidden + offset, hidden);
    }

    public override void Show(Action? callback = null) => Move(PositionMoving.X, callback);

    public override void Hide(Action? callback = null) => Move(PositionMoving.Y, callback);

    private void Move(float y, Action? callback)
    {
        // Stops a slide still under way, so two tweens do not pull at Y together.
        SideUI.KillTweens();
        SideUI.TweenAnchoredPositionY(y, MoveTime).SetDelay(_delay).OnComplete(callback);
    }
}
