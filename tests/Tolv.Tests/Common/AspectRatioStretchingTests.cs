/*
 * Runs AspectRatioStretching in a headless host with a chosen window size, then checks the scale
 * of the canvas and the corrected height of a permanent item. The window size has to be known
 * before the scene is built, so the host is stepped once before loading and once after.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Tolv.Common;

namespace Tolv.Tests.Common;

public class AspectRatioStretchingTests
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "aspect";
        public void Build(Scene scene) => build();
    }

    /// <summary>
    /// The scale is 2.333 divided by height over width: 2520 / 1080 gives 1, and 3000 / 600 = 5
    /// gives 0.4666. The last row would come to 0.0233 and is held at 0.1.
    /// </summary>
    [Theory]
    // 960 / 540 rounds to 1.778, and 2.333 / 1.778 is capped at 1.2.
    [InlineData(540, 960, 1.2f)]
    [InlineData(1080, 2520, 1.0f)]
    [InlineData(600, 3000, 0.4666f)]
    [InlineData(100, 10000, 0.1f)]
    public void Scales_to_the_reference_aspect_and_keeps_permanent_heights(int width, int height, float scale)
    {
        // The resolution is remembered in static state, so it is cleared before the row and again
        // at the end; otherwise one row's window could carry over into the next.
        AspectRatioStretching.ResetResolution();
        RectTransform item = null!;
        AspectRatioStretching stretching = null!;
        using var host = new GameHost(new HeadlessBackend(width: width, height: height), new HostOptions { RethrowErrors = true });
        // The host takes the window size from its first frame.
        host.Step(1 / 60f);
        host.LoadScene(new Builder(() =>
        {
            item = new GameObject("bar", rect: true).RectTransform!;
            item.SizeDelta = new Vector2(50, 120);
            stretching = new GameObject("canvas", rect: true).AddComponent(new AspectRatioStretching { PermanentItems = [item] });
        }));
        host.Step(1 / 60f);

        Assert.Equal(scale, stretching.Transform.LocalScale.X, 3);
        Assert.Equal(scale, stretching.Transform.LocalScale.Y, 3);
        Assert.Equal(0f, stretching.Transform.LocalScale.Z);
        Assert.Equal(50f, item.SizeDelta.X);
        // The height is divided by the scale so that it looks unchanged on the scaled canvas: at
        // 1.2 it becomes 100, and 100 * 1.2 is 120 again. The width is left alone.
        Assert.Equal(120f / scale, item.SizeDelta.Y, 1);
        AspectRatioStretching.ResetResolution();
    }
}
