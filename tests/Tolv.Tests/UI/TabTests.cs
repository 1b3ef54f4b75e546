/*
 * Drives a SwitchableTabs group on a headless host and checks which of its items are on. Build
 * makes a root with one child per tab, each holding a button and an item bound to it, and returns
 * all three so that a test can press, select or hide. States flattens the items into a bool array
 * in tab order, which makes "exactly one on" and "none on" plain array comparisons. The _ui field
 * sets up the host before a test body creates its first object, and Dispose ends it.
 */
using Engine;
using Engine.UI;
using Tolv.UI.Tabs;

namespace Tolv.Tests.UI;

/// <summary>A tab group keeps exactly one tab on while enabled and none while disabled.</summary>
public sealed class TabTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    private static (SwitchableTabs Tabs, SwitchableTabItem[] Items, Button[] Buttons) Build(int count, bool active = true)
    {
        // The root stays inactive until the items and the group's list are in place, so the group
        // first becomes active with its full set of tabs. Passing active as false leaves it
        // hidden.
        var root = new GameObject("Tabs", rect: true, active: false);
        var items = new SwitchableTabItem[count];
        var buttons = new Button[count];
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject($"Tab{i}", root.Transform, rect: true);
            buttons[i] = go.AddComponent<Button>();
            items[i] = go.AddComponent(new SwitchableTabItem { Button = buttons[i] });
        }
        var tabs = root.AddComponent(new SwitchableTabs { Tabs = items.ToList() });
        root.SetActive(active);
        return (tabs, items, buttons);
    }

    private static bool[] States(SwitchableTabItem[] items) => items.Select(item => item.IsOn).ToArray();

    [Fact]
    public void Enabled_with_no_tab_chosen_the_first_is_on_disabled_all_are_off_and_enabled_again_the_first_is_back()
    {
        var (tabs, items, buttons) = Build(3);
        Assert.Equal([true, false, false], States(items));

        buttons[2].Press();
        Assert.Equal([false, false, true], States(items));
        Assert.Same(items[2], tabs.ActiveTab);

        // Hiding also forgets the choice: the third tab was on, yet showing the group again turns
        // on the first.
        tabs.GameObject.SetActive(false);
        Assert.Equal([false, false, false], States(items));
        Assert.Null(tabs.ActiveTab);

        tabs.GameObject.SetActive(true);
        Assert.Equal([true, false, false], States(items));
    }

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { false, false, true })]
    public void A_tab_chosen_by_index_is_the_only_one_on(int index, bool[] states)
    {
        var (tabs, items, _) = Build(3);

        tabs.SetActiveTab(index);

        Assert.Equal(states, States(items));
    }

    [Fact]
    public void A_tab_chosen_while_hidden_is_the_one_shown_and_a_wrong_index_is_refused()
    {
        // An index chosen before the group was ever active must win over the default first tab.
        var (tabs, items, _) = Build(3, active: false);
        tabs.SetActiveTab(1);
        tabs.GameObject.SetActive(true);
        Assert.Equal([false, true, false], States(items));

        // Three tabs allow indices 0 to 2, so 3 and -1 are the nearest values outside the range.
        Assert.Throws<ArgumentOutOfRangeException>(() => tabs.SetActiveTab(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => tabs.SetActiveTab(-1));
        tabs.InactiveAllTabs();
        Assert.Equal([false, false, false], States(items));
    }

    [Fact]
    public void A_disabled_group_no_longer_answers_its_tabs()
    {
        var (tabs, items, _) = Build(2);
        tabs.Enabled = false;

        // The item still turns itself on, but the group does not take it up, so ActiveTab stays
        // null.
        items[1].SelectTab();

        Assert.Equal([false, true], States(items));
        Assert.Null(tabs.ActiveTab);
    }
}
