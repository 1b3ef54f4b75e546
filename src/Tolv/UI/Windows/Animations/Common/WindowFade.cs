using Engine.Tweening;
using Engine.UI;

namespace Tolv.UI.Windows.Animations.Common;

/// <summary>Fades of a window's canvas group, killable by the group.</summary>
public static class WindowFade
{
    public static Tween Fade(CanvasGroup group, float to, float duration) => group.TweenAlpha(to, duration);

    public static void SetBlock(Engine.GameObject? blockPanel, bool isOn) => blockPanel?.SetActive(isOn);
}
