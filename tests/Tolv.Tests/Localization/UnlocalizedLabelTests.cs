/*
 * Checks what two localized label components write into a Label on the same GameObject when
 * nothing translates their keys. The tests add the Label first, then the component, and read the
 * outcome back through label.Text.
 */
using Engine;
using Engine.UI;
using Tolv.Localization.Localized;
using Tolv.Tests.Time;

namespace Tolv.Tests.Localization;

/// <summary>Labels in a scene without a localization show their keys as they stand.</summary>
public class UnlocalizedLabelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a world.
    /// </summary>
    private readonly TimeWorld _world = new(withTicker: false);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_key_label_waits_for_a_value_and_then_shows_it_as_itself()
    {
        var go = new GameObject("Title");
        var label = go.AddComponent<Label>();
        label.Text = "Title text";
        // Adding this component leaves the label's own text alone; the label changes when SetValue
        // hands over a string.
        var localized = go.AddComponent(new LocalizedTmp { Key = "shop" });
        Assert.Equal("Title text", label.Text);

        localized.SetValue("garage");

        Assert.Equal("garage", label.Text);
    }

    [Fact]
    public void A_format_label_shows_its_key_at_once_and_fills_it()
    {
        var go = new GameObject("Level");
        var label = go.AddComponent<Label>();
        // Unlike the key label, this one writes as soon as it is added, so the raw pattern is
        // visible until SetValue puts 3 in place of {0}.
        var localized = go.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "Level {0}" });
        Assert.Equal("Level {0}", label.Text);

        localized.SetValue(3);

        Assert.Equal("Level 3", label.Text);
    }
}
