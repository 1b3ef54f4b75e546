/*
 * Moves the panel sideways and fades the canvas group over the same time, with the block panel on
 * until the slide ends. Open places the panel one width to the right and brings it to 0, and Close
 * sends it back from wherever it is. The end of the slide lifts the block, deactivates the object
 * when closing, and then calls back.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Tolv.UI.Windows.Animations.Common;

namespace Tolv.UI.Windows.Animations;

/// <summary>Slides the window's panel in from the right as it fades in.</summary>
public class RightMoveWindowAnimation : Behaviour, IWindowAnimation
{
    private RectTransform _mainPanel = null!;
    private CanvasGroup _canvasGroup = null!;
    private GameObject? _blockPanel;
    private float _animationTime = 0.175f;
    /// <summary>
    /// Only Y is read, and it holds a horizontal distance: the panel's SizeDelta.X, used as its
    /// anchored X when closed.
    /// </summary>
    private Vector2 _positionMoving;

    public RectTransform MainPanel { init => _mainPanel = value; }
    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }
    public GameObject BlockPanel { init => _blockPanel = value; }
    public float AnimationTime { init => _animationTime = value; }

    protected override void Awake() => _positionMoving = new Vector2(0, _mainPanel.SizeDelta.X);

    public void Open(Action callback)
    {
        Kill();
        WindowFade.SetBlock(_blockPanel, true);
        GameObject.SetActive(true);
        // With a SizeDelta.X of 400 the panel starts at X 400 and slides to 0.
        _mainPanel.AnchoredPosition = new Vector2(_positionMoving.Y, 0);
        _canvasGroup.Alpha = 0;
        WindowFade.Fade(_canvasGroup, 1, _animationTime);
        _mainPanel.TweenAnchoredPositionX(0, _animationTime).OnComplete(() =>
        {
            WindowFade.SetBlock(_blockPanel, false);
            callback();
        });
    }

    public void Close(Action callback)
    {
        // Without this, an opening slide still running would pull X towards 0 against the closing
        // one.
        Kill();
        WindowFade.SetBlock(_blockPanel, true);
        WindowFade.Fade(_canvasGroup, 0, _animationTime);
        _mainPanel.TweenAnchoredPositionX(_positionMoving.Y, _animationTime).OnComplete(() =>
        {
            WindowFade.SetBlock(_blockPanel, false);
            GameObject.SetActive(false);
            callback();
        });
    }

    private void Kill()
    {
        _canvasGroup.KillTweens();
        _mainPanel.KillTweens();
    }
}
