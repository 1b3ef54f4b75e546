using Engine;
using Engine.Hosting;
using Game.Improved;
using Tolv.Common.Selectable;
using Game.Selectable;

namespace Game.Tests.Business;

public class SelectionTests
{
    /// <summary>
    /// Counts the calls and still calls OnSelected, so the test can compare the number of Select
    /// calls with the number of Selected events.
    /// </summary>
    private sealed class CountingGroup : SelectableGroup
    {
        public int Selections;

        public override void Select()
        {
            Selections++;
            OnSelected();
        }
    }

    private sealed class Includable : ImprovedStateIncludable
    {
        public override int Id => 4;
        public override ImprovedState? ImprovedState { get; protected set; }
    }

    /// <summary>
    /// Keeps the calls in order, which shows a missing, extra or swapped start and stop alike.
    /// </summary>
    private sealed class Pulse : Tolv.Animations.AnimationBehaviour
    {
        public List<string> Calls { get; } = [];
        public override void StartAnimation() => Calls.Add("start");
        public override void StopAnimation() => Calls.Add("stop");
    }

    [Fact]
    public void The_content_animation_plays_while_the_place_is_selected_and_the_component_is_enabled()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var selector = new GameObject("selector").AddComponent(new ImprovedPlaceSelector());
        var pulse = new GameObject("pulse").AddComponent<Pulse>();
        var animation = new GameObject("animation").AddComponent(new ImprovedSelectorAnimation { Selector = selector, ContentAnimation = pulse });
        host.Step(1 / 60f);

        selector.Select();
        selector.Deselect();
        // The selection after this must leave no trace: a third entry, "start", would mean that a
        // disabled component still reacts.
        animation.Enabled = false;
        selector.Select();

        Assert.Equal(["start", "stop"], pulse.Calls);
    }

    [Fact]
    public void Selecting_any_member_selects_the_group_until_it_is_destroyed()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var first = new GameObject("a").AddComponent<SelectableBehaviour>();
        var second = new GameObject("b").AddComponent<SelectableBehaviour>();
        var group = new GameObject("group").AddComponent(new CountingGroup { SelectableCollection = [first, second] });
        var raised = 0;
        group.Selected += () => raised++;
        host.Step(1 / 60f);

        // One selection through each member gives 2 on the group, so both members are wired and
        // neither counts twice.
        first.Select();
        second.Select();
        Assert.Equal(2, group.Selections);
        Assert.Equal(2, raised);

        // A frame runs between the destruction and the next selection. The member itself lives on
        // and can still be selected, but the count has to stay at 2.
        GameObject.Destroy(group.GameObject);
        host.Step(1 / 60f);
        first.Select();
        Assert.Equal(2, group.Selections);
    }

    [Fact]
    public void A_place_selector_answers_for_its_item_and_announces_selection()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var includable = new GameObject("place").AddComponent<Includable>();
        var selector = new GameObject("selector").AddComponent(new ImprovedPlaceSelector { ImprovedStateIncludable = includable });
        var events = new List<string>();
        selector.Selected += () => events.Add("selected");
        selector.Deselected += () => events.Add("deselected");

        // No frame has been stepped in this test, so the events must come from the calls
        // themselves.
        selector.Select();
        selector.Deselect();

        // The selector was given no id of its own; 4 comes from the Includable it points to.
        Assert.Equal(4, selector.Id);
        Assert.Equal(["selected", "deselected"], events);
    }
}
