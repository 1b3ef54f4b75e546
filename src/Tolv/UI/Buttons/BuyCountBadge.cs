using System.Globalization;
using Engine;
using Engine.UI;

namespace Tolv.UI.Buttons;

/// <summary>The "×10" on an upgrade button that buys more than one level; hidden while it buys one.</summary>
public class BuyCountBadge : Behaviour
{
    private Label _label = null!;
    private GameObject? _badge;
    private int _shown = -1;

    public Label Label { init => _label = value; }

    /// <summary>What appears and goes with the count; the label's own object when not set.</summary>
    public GameObject Badge { init => _badge = value; }

    public int Count => _shown;

    public void Show(int count)
    {
        if (count == _shown)
            return;
        _shown = count;
        (_badge ?? _label.GameObject).SetActive(count > 1);
        if (count > 1)
            _label.Text = "×" + count.ToString(CultureInfo.InvariantCulture);
    }
}
