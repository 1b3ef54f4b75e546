/*
 * Eases the bar's width towards a target taken from the window's scene load.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Preloading.UI;

/// <summary>The loading bar of the preload screen: creeps forward until the game scene reports its progress.</summary>
public class PreloadProgress : Behaviour
{
    private PreloadWindow _window = null!;
    private Image _fill = null!;
    private float _shown;

    public PreloadWindow Window { init => _window = value; }
    public Image Fill { init => _fill = value; }

    protected override void Update()
    {
        // The bar aims at 0.35 before the load starts; after that, progress 0 gives 0.4, 0.45
        // gives 0.7 and 0.9 gives 1.
        var target = _window.Loading is { } loading ? 0.4f + loading.Progress / 0.9f * 0.6f : 0.35f;
        // A frame of 0.1 seconds covers 30% of the remaining gap; the inner cap stops a long frame
        // from overshooting.
        _shown = MathF.Min(MathUtil.Lerp(_shown, target, MathF.Min(1f, Engine.Time.UnscaledDeltaTime * 3f)), 1f);
        var rect = _fill.RectTransform;
        var width = (rect.ParentRect?.SizeDelta.X ?? 0) - 12f;
        rect.SizeDelta = new Vector2(width * _shown, rect.SizeDelta.Y);
    }
}
