using Game.Improved;
using Game.UI.Windows.Room;

namespace Game.UI.Windows.WashBox;

/// <summary>The list of a washing box's items, all shown at once; the first one is chosen whenever it is filled.</summary>
public class BoxContentDisplay : ContentItemList
{
    public void Set(IReadOnlyList<ImprovedState> items)
    {
        Bind();
        var count = Math.Min(items.Count, Items.Length);
        for (var i = 0; i < Items.Length; i++)
        {
            if (i < count)
                Items[i].Show(items[i]);
            else
                Items[i].Hide();
        }
        if (count > 0)
            Items[0].Select();
    }

    public void Disable()
    {
        Group?.SetAllTogglesOff(sendCallback: false);
        foreach (var item in Items)
            item.Hide();
    }
}
