using System.Numerics;
using Engine;
using Engine.UI;

namespace Tolv.UI;

/// <summary>Fits as many square cells of the designed width into a row as there is room for, then widens them to fill it.</summary>
public class GridLayoutCustomizingSize : Behaviour
{
    private GridLayoutGroup _layoutGroup = null!;

    public GridLayoutGroup LayoutGroup { init => _layoutGroup = value; }

    protected override void Start()
    {
        var (columns, size) = Fit(_layoutGroup.RectTransform.Width, _layoutGroup.CellSize.X, _layoutGroup.Spacing.X);
        _layoutGroup.Constraint = GridConstraint.FixedColumnCount;
        _layoutGroup.ConstraintCount = columns;
        _layoutGroup.CellSize = new Vector2(size, size);
    }

    /// <summary>The columns that fit a width and the side of a cell that shares the leftover.</summary>
    public static (int Columns, float CellSize) Fit(float width, float cellWidth, float spacing)
    {
        var columns = 1;
        var remaining = width - cellWidth;
        var step = cellWidth + spacing;
        // A step of nothing would fit endless columns.
        if (step > 0)
        {
            while (step <= remaining)
            {
                columns++;
                remaining -= step;
            }
        }
        return (columns, cellWidth + remaining / columns);
    }
}
