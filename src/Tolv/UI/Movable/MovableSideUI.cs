using System.Numerics;
using Engine;

namespace Tolv.UI.Movable;

/// <summary>A panel at the edge of the screen that slides in to be shown and out to be hidden.</summary>
public abstract class MovableSideUI : Behaviour
{
    private RectTransform _sideUI = null!;
    private int _offset;
    private float _moveTime = 0.175f;
    private Vector2 _positionMoving;

    public RectTransform SideUI { get => _sideUI; init => _sideUI = value; }

    /// <summary>How far the panel slides; its own size along the way when 0.</summary>
    public int Offset { get => _offset; init => _offset = value; }

    protected int OffsetValue { set => _offset = value; }

    public float MoveTime { get => _moveTime; init => _moveTime = value; }

    /// <summary>The shown (x) and hidden (y) position along the panel's axis.</summary>
    public Vector2 PositionMoving { get => _positionMoving; protected set => _positionMoving = value; }

    public abstract void Show(Action? callback = null);

    public abstract void Hide(Action? callback = null);
}
