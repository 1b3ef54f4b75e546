using System.Numerics;
using Engine;

namespace Game.UI.Windows.Room;

/// <summary>
/// One page of a room's list: the entries shown on it stand in a centred row of cells, in the order they were
/// placed. A page told to expect more entries than <see cref="PerRow"/> shrinks its cells so they all fit the row.
/// </summary>
public class RoomContentPage : Behaviour
{
    private readonly List<RoomContentItem> _placed = new(16);
    private int _expected;

    public Vector2 CellSize { get; init; } = new(168, 240);
    public float Spacing { get; init; } = 20;
    public int PerRow { get; init; } = 5;

    public int Count => _placed.Count;

    public RoomContentItem? First => _placed.Count > 0 ? _placed[0] : null;

    /// <summary>Empties the page for <paramref name="expected"/> entries to come.</summary>
    public void Reset(int expected = 0)
    {
        _placed.Clear();
        _expected = expected;
    }

    public void Place(RoomContentItem item)
    {
        var rect = item.GameObject.RectTransform!;
        if (!ReferenceEquals(rect.Parent, Transform))
            rect.SetParent(Transform, worldPositionStays: false);
        var index = _placed.Count;
        _placed.Add(item);
        var width = GameObject.RectTransform!.Size.X;
        var inRow = Math.Max(1, Math.Max(_expected, _placed.Count));
        var scale = inRow <= PerRow ? 1f : MathF.Min(1f, (width - Spacing * (inRow - 1)) / (inRow * CellSize.X));
        var cell = CellSize.X * scale;
        var left = (width - (inRow * cell + (inRow - 1) * Spacing)) / 2;
        rect.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(left + index * (cell + Spacing), 0), CellSize);
        rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
