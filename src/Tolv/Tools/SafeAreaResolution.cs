/*
 * Turns the safe area into anchors, which are fractions of the screen's width and height, once in
 * Awake and again on any call to Fit.
 */
using System.Numerics;
using Engine;

namespace Tolv.Tools;

/// <summary>Fits its rectangle to the screen's safe area, with the wider side inset mirrored on the right.</summary>
public class SafeAreaResolution : Behaviour
{
    protected override void Awake() => Fit(Application.SafeArea, Application.ScreenWidth, Application.ScreenHeight);

    public void Fit(Rect safeArea, float width, float height)
    {
        if (Transform is not RectTransform rect || width <= 0 || height <= 0)
            return;
        var (min, max) = GetAnchors(safeArea, width, height);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }

    public static (Vector2 Min, Vector2 Max) GetAnchors(Rect safeArea, float width, float height)
    {
        var left = safeArea.X / width;
        var right = (safeArea.X + safeArea.Width) / width;
        // Only the right edge ever moves: with X 100 and Width 900 on a screen 1000 wide, left is
        // 0.1 and right drops from 1 to 0.9. A right inset already wider than the left is kept.
        if (1 - right < left)
            right = 1 - left;
        return (new Vector2(left, safeArea.Y / height), new Vector2(right, (safeArea.Y + safeArea.Height) / height));
    }
}
