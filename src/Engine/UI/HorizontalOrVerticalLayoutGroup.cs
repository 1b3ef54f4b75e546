/*
 * Sizes and places children along one axis at a time, for rows and columns alike. For each axis
 * CalcAlongAxis must run before SetChildrenAlongAxis, since the first stores minimum, preferred
 * and flexible totals that the second reads back to share out the room. Both take each child's
 * sizes from GetChildSizes, so the totals and the placement follow the same control and expand
 * settings.
 */
namespace Engine.UI;

/// <summary>Children in a row or a column, with spacing, alignment, size control and forced expansion.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Counts only between neighbours on the main axis; the cross axis ignores it.
    /// </summary>
    public float Spacing { get; set { field = value; MarkLayoutChanged(); } }

    /// <summary>Extra room is shared out to the children along the main axis (and the cross axis fills).</summary>
    public bool ChildForceExpandWidth { get; set { field = value; MarkLayoutChanged(); } } = true;
    public bool ChildForceExpandHeight { get; set { field = value; MarkLayoutChanged(); } } = true;

    /// <summary>The group sets the children's sizes from their layout sizes; otherwise it only places them.</summary>
    public bool ChildControlWidth { get; set { field = value; MarkLayoutChanged(); } }
    public bool ChildControlHeight { get; set { field = value; MarkLayoutChanged(); } }

    /// <summary>Lays the children out last to first.</summary>
    public bool ReverseArrangement { get; set { field = value; MarkLayoutChanged(); } }

    /// <summary>
    /// Sums the children on the main axis and takes the largest on the cross axis. Sizes 50 and 70
    /// with spacing 10 and total padding 20 give 150 along a row, but 90 across a column.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when this axis runs across the arrangement: the width of a column or the height of
        // a row.
        var alongOtherAxis = isVertical ^ (axis == 1);
        for (var i = 0; i < RectChildren.Count; i++)
        {
            GetChildSizes(RectChildren[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            // The loop added a spacing after every child, so the one after the last is taken off.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // A child may report a preferred size below its minimum, so the total is raised to keep
        // the order that the interpolation in SetChildrenAlongAxis relies on.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = RectChildren.Count;
        if (alongOtherAxis)
        {
            // On the cross axis each child is sized alone. With 200 inside the padding, a child
            // preferring 80 gets 80, a flexible one gets 200, and one with a minimum of 250 gets
            // 250 and sticks out.
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // A child whose least size is more than the group has keeps its least size, rather than throw.
                var required = MathF.Max(min, MathF.Min(inner, flexible > 0 ? size : MathF.Max(min, preferred)));
                var start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    // An uncontrolled child keeps its size and is shifted inside its slot: own
                    // size 80 in a slot of 200 at alignment 0.5 moves by 60.
                    var own = axis == 0 ? child.Size.X : child.Size.Y;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With nothing flexible the children move as one block, measured without padding.
            // Otherwise the surplus is split per flexible unit: 60 spare over a total of 3 gives
            // 20 for each unit.
            if (GetTotalFlexibleSize(axis) == 0) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Tells how far children grow from minimum to preferred: totals of 100 and 200 in a size
        // of 150 give 0.5. Below the minimum total it stays 0, so children keep their minimum and
        // run past the group. Equal totals skip the division by zero.
        var minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        for (var n = 0; n < count; n++)
        {
            // Reversing changes only which child is taken next; positions still advance from the
            // left or top.
            var child = RectChildren[ReverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var own = axis == 0 ? child.Size.X : child.Size.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            pos += childSize + Spacing;
        }
    }

    /// <summary>
    /// A child the group does not control reports its current size as both minimum and preferred,
    /// so it is neither squeezed nor stretched, only given a larger slot.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = axis == 0 ? child.Size.X : child.Size.Y;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Forced expansion gives each child at least one share of the surplus, while a child
        // asking for 3 keeps its 3.
        if (expand) flexible = MathF.Max(flexible, 1);
    }
}
