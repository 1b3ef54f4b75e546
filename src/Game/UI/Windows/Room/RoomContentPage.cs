using System.Numerics;
using Engine;

namespace Game.UI.Windows.Room;

/// <summary>
/// One page of a room's list: the entries shown on it stand in rows of <see cref="PerRow"/> cells, the last row
/// centred, in the order they were placed.
/// </summary>
public class RoomContentPage : Behaviour
{
    private readonly List<RoomContentItem> _placed = new(16);

    public Vector2 CellSize { get; init; } = new(168, 240);
    public float Spacing { get; init; } = 20;
    public int PerRow { get; init; } = 5;

    public int Count => _placed.Count;

    public RoomContentItem? First => _placed.Count > 0 ? _placed[0] : null;

    public void Reset() => _placed.Clear();

    public void Place(RoomContentItem item)
    {
        var rect = item.GameObject.RectTransform!;
        if (!ReferenceEquals(rect.Parent, Transform))
            rect.SetParent(Transform, worldPositionStays: false);
        _placed.Add(item);
        var rowStart = (_placed.Count - 1) / PerRow * PerRow;
        var inRow = _placed.Count - rowStart;
        var width = GameObject.RectTransform!.Size.X;
        var left = (width - (inRow * CellSize.X + (inRow - 1) * Spacing)) / 2;
        for (var i = rowStart; i < _placed.Count; i++)
        {
            var x = left + (i - rowStart) * (CellSize.X + Spacing);
            var y = i / PerRow * (CellSize.Y + Spacing);
            _placed[i].GameObject.RectTransform!.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), CellSize);
        }
    }
}
