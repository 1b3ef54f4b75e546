/*
 * Moves the panel and fades the canvas group over the same time, with the block panel on until the
 * slide ends. The slide carries the completion step, which lifts the block, deactivates the object
 * when closing, and then calls back. Awake must have measured the panel before a slide reads the
 * distance.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Tolv.UI.Windows.Animations.Common;

namespace Tolv.UI.Windows.Animations;

/// <summary>Slides the window's panel up from the bottom edge as it fades in.</summary>
public class RetractableWindowAnimation : Behaviour, IWindowAnimation
{
    private RectTransform _mainPanel = null!;
    private CanvasGroup _canvasGroup = null!;
    private GameObject? _blockPanel;
    private float _animationTime = 0.2f;
    /// <summary>
    /// X stays 0; Y is the panel's SizeDelta.Y, the anchored position at which it rests when open.
    /// </summary>
    private Vector2 _positionMoving;

    public RectTransform MainPanel { init => _mainPanel = value; }
    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }
    public GameObject BlockPanel { init => _blockPanel = value; }
    public float AnimationTime { init => _animationTime = value; }

    protected override void Awake() => _positionMoving = new Vector2(0, _mainPanel.SizeDelta.Y);

    public void Open(Action callback)
    {
        Kill();
        WindowFade.SetBlock(_blockPanel, true);
        GameObject.SetActive(true);
        // Each opening starts again from 0: with a SizeDelta.Y of 600 the panel slides from 0 to
        // 600, and Close brings it back to 0.
        _mainPanel.AnchoredPosition = Vector2.Zero;
        _canvasGroup.Alpha = 0;
        WindowFade.Fade(_canvasGroup, 1, _animationTime);
        _mainPanel.TweenAnchoredPositionY(_positionMoving.Y, _animationTime).OnComplete(() =>
        {
            WindowFade.SetBlock(_blockPanel, false);
            callback();
        });
    }

    public void Close(Action callback)
    {
        Kill();
        WindowFade.SetBlock(_blockPanel, true);
        // The fade and the slide share one ease and one duration, so they stay in step.
        WindowFade.Fade(_canvasGroup, 0, _animationTime).SetEase(Ease.InQuad);
        _mainPanel.TweenAnchoredPositionY(0, _animationTime).SetEase(Ease.InQuad).OnComplete(() =>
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
