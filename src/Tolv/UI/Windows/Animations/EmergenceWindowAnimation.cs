/*
 * Animates only the alpha of the canvas group, with the block panel on for as long as the fade
 * lasts. Open activates the object before fading in, Close deactivates it after fading out, and
 * both call back last.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Tolv.UI.Windows.Animations.Common;

namespace Tolv.UI.Windows.Animations;

/// <summary>Fades the whole window in and out.</summary>
public class EmergenceWindowAnimation : Behaviour, IWindowAnimation
{
    private const float _fadeTime = 0.275f;
    private CanvasGroup _canvasGroup = null!;
    private GameObject? _blockPanel;

    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }
    public GameObject BlockPanel { init => _blockPanel = value; }

    public void Open(Action callback)
    {
        _canvasGroup.KillTweens();
        WindowFade.SetBlock(_blockPanel, true);
        // Made transparent before activation, so the window does not flash at its former alpha.
        _canvasGroup.Alpha = 0;
        GameObject.SetActive(true);
        WindowFade.Fade(_canvasGroup, 1, _fadeTime).OnComplete(() =>
        {
            WindowFade.SetBlock(_blockPanel, false);
            callback();
        });
    }

    public void Close(Action callback)
    {
        _canvasGroup.KillTweens();
        WindowFade.SetBlock(_blockPanel, true);
        // Alpha is not reset first, so closing in the middle of an opening fades on from the value
        // reached.
        WindowFade.Fade(_canvasGroup, 0, _fadeTime).OnComplete(() =>
        {
            WindowFade.SetBlock(_blockPanel, false);
            GameObject.SetActive(false);
            callback();
        });
    }
}
