/*
 * Id lookup is scoped to the subtree it is given: two windows carry the same id, and each search
 * must return its own widget, even one that is nested two levels down and inactive.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.UI.Kit;

namespace Game.Tests.UI;

public sealed class UiIdTests
{
    [Fact]
    public void An_id_is_found_under_its_own_window_hidden_or_not_and_never_under_another()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var first = new GameObject("First", rect: true);
        var second = new GameObject("Second", rect: true);
        var hidden = Ui.Fill("Deep", Ui.Fill("Row", first.RectTransform!)).WithId("buy");
        hidden.GameObject.AddComponent<Label>();
        hidden.GameObject.SetActive(false);
        var other = Ui.Fill("Buy", second.RectTransform!).WithId("buy");

        Assert.Same(hidden.GameObject, UiId.Find(first.Transform, "buy"));
        Assert.Same(other.GameObject, UiId.Find(second.Transform, "buy"));
        Assert.Null(UiId.Find(second.Transform, "sell"));
        // This overload takes no root, and only the hidden widget was given a Label here.
        Assert.Same(hidden.GameObject.GetComponent<Label>(), UiId.Find<Label>("buy"));
        Assert.Equal("buyButton", UiId.FromName("BuyButton"));
    }
}
