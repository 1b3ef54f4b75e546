using Engine.UI;

namespace Game.UI.Kit;

/// <summary>How the kit's labels fit their texts, whichever language they are in.</summary>
public static class LabelFit
{
    /// <summary>Longer translations shrink on one line rather than break onto a second; the label catches no taps.</summary>
    public static Label Shrinking(Label label, float minimum)
    {
        label.RaycastTarget = false;
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = minimum;
        return label;
    }

    /// <summary>Longer texts break onto more lines first and shrink once they run out of room; the label catches no taps.</summary>
    public static Label Wrapping(Label label, float minimum)
    {
        label.RaycastTarget = false;
        label.Wrap = true;
        label.BestFit = true;
        label.MinFontSize = minimum;
        return label;
    }
}
