using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public class TweenTargetTests
{
    [Fact]
    public void CanvasPiecesFadeFillAndSlideUnderTweens()
    {
        using var ui = new UiFixture();
        var panel = ui.ImageAt("panel", ui.Root, 0, 0, 100, 100);
        var group = panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0f });
        var bar = ui.ImageAt("bar", panel.Transform, 0, 0, 100, 10);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        var rect = panel.GetComponent<RectTransform>()!;

        group.TweenAlpha(1f, 0.2f);
        bar.TweenFill(0.5f, 0.2f);
        panel.TweenColor(Color.Red, 0.2f);
        rect.TweenAnchoredPositionX(200f, 0.2f);
        ui.Host.StepSeconds(0.5);

        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        Assert.Equal(Color.Red, panel.Color);
        Assert.Equal(new Vector2(200, 0), rect.AnchoredPosition);
        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        RectTransformTests.AssertRect(new Rect(200, 860, 100, 100), list.Items[0].Rect);
        Assert.Equal(0.5f, list.Items[1].FillAmount, 3);
    }
}
