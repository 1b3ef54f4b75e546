/*
 * Runs two animations side by side, a fade of the canvas group and a two-step scaling of the
 * panel, with the block panel on until the scaling ends. Each start first kills what is still
 * running, so Close can take over from an unfinished Open.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Tolv.UI.Windows.Animations.Common;

namespace Tolv.UI.Windows.Animations;

/// <summary>Pops the window's panel up from half size with a small overshoot.</summary>
public class CenteredWindowAnimation : Behaviour, IWindowAnimation
{
    private Transform _mainPanel = null!;
    private CanvasGroup _canvasGroup = null!;
    private GameObject? _blockPanel;
    private Tween _sequence;

    public Transform MainPanel { init => _mainPanel = value; }
    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }
    public GameObject BlockPanel { init => _blockPanel = value; }

    public void Open(Action callback)
    {
        Kill();
        WindowFade.SetBlock(_blockPanel, true);
        // Size and alpha are reset before the object is activated, so the window is not seen in
        // its former state.
        _mainPanel.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        _canvasGroup.Alpha = 0;
        GameObject.SetActive(true);
        WindowFade.Fade(_canvasGroup, 1, 0.2f);
        // The callback follows the last scale step, not the slightly longer fade.
        _sequence = Tweens.Sequence()
            .Append(_mainPanel.TweenScale(1.05f, 0.15f))
            .Append(_mainPanel.TweenScale(1f, 0.045f))
            .AppendCallback(() =>
            {
                WindowFade.SetBlock(_blockPanel, false);
                callback();
            });
    }

    public void Close(Action callback)
    {
        Kill();
        WindowFade.SetBlock(_blockPanel, true);
        WindowFade.Fade(_canvasGroup, 0, 0.2f);
        // The steps take 0.045 + 0.15 = 0.195, just under the fade's 0.2, so the object is
        // deactivated slightly before the fade would end.
        _sequence = Tweens.Sequence()
            .Append(_mainPanel.TweenScale(1.05f, 0.045f))
            .Append(_mainPanel.TweenScale(0.5f, 0.15f))
            .AppendCallback(() =>
            {
                WindowFade.SetBlock(_blockPanel, false);
                // Hidden before the callback, so the caller finds the window already inactive.
                GameObject.SetActive(false);
                callback();
            });
    }

    private void Kill()
    {
        // The scaling is stopped through its stored handle, the fade through the group it runs on.
        _sequence.Kill();
        _canvasGroup.KillTweens();
        _mainPanel.KillTweens();
    }
}
