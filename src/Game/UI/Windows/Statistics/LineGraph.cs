using System.Numerics;
using Engine;
using Engine.UI;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.Statistics;

/// <summary>
/// A line graph drawn by the interface: each series a stepped line of thin bars over the graph's rectangle, the
/// first one with a soft fill beneath it, all scaled to the largest value shown.
/// </summary>
public class LineGraph : Behaviour
{
    private const float _thickness = 5f;

    private RectTransform _area = null!;
    private Color[] _colors = [];
    private int _points;
    private Label? _maxLabel;
    private RectTransform[][] _steps = [];
    private RectTransform[][] _risers = [];
    private RectTransform[] _fill = [];

    public RectTransform Area { init => _area = value; }

    /// <summary>The colour of each series, in order; one line per colour.</summary>
    public Color[] Colors { init => _colors = value; }

    /// <summary>Values per series.</summary>
    public int Points { init => _points = value; }

    /// <summary>Shows the largest value, the graph's top.</summary>
    public Label? MaxLabel { init => _maxLabel = value; }

    public double Max { get; private set; }

    /// <summary>Builds the bars once, before the graph is first shown.</summary>
    public void Build()
    {
        if (_steps.Length > 0)
            return;
        _steps = new RectTransform[_colors.Length][];
        _risers = new RectTransform[_colors.Length][];
        _fill = new RectTransform[_points];
        for (var i = 0; i < _points; i++)
            _fill[i] = Bar("Fill", _colors.Length > 0 ? _colors[0].WithAlpha(0.16f) : Color.Clear);
        for (var s = 0; s < _colors.Length; s++)
        {
            _steps[s] = new RectTransform[_points];
            _risers[s] = new RectTransform[_points];
            for (var i = 0; i < _points; i++)
            {
                _steps[s][i] = Bar("Step", _colors[s]);
                _risers[s][i] = Bar("Riser", _colors[s]);
            }
        }
    }

    /// <summary>Shows the series (each <see cref="Points"/> long, oldest first) scaled to their largest value.</summary>
    public void Show(ReadOnlySpan<double> first, ReadOnlySpan<double> second = default)
    {
        Build();
        var max = 0.0;
        foreach (var value in first)
            max = Math.Max(max, value);
        foreach (var value in second)
            max = Math.Max(max, value);
        Max = max;
        if (_maxLabel is not null)
            _maxLabel.Text = max.ToScnString();
        var size = _area.Size;
        var width = size.X / Math.Max(1, _points);
        var height = size.Y - _thickness;
        Place(0, first, width, height, max);
        if (_colors.Length > 1)
            Place(1, second, width, height, max);
    }

    private void Place(int series, ReadOnlySpan<double> values, float width, float height, double max)
    {
        var previous = 0f;
        for (var i = 0; i < _points; i++)
        {
            var value = i < values.Length ? values[i] : 0;
            var y = max > 0 ? (float)(value / max) * height : 0f;
            var x = i * width;
            _steps[series][i].Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width + _thickness / 2, _thickness));
            var low = MathF.Min(previous, y);
            var rise = i == 0 ? 0 : MathF.Abs(y - previous);
            _risers[series][i].Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, low), new Vector2(_thickness, rise + _thickness));
            if (series == 0)
                _fill[i].Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, 0), new Vector2(width, y));
            previous = y;
        }
    }

    private RectTransform Bar(string name, Color color)
    {
        var bar = new GameObject(name, _area, rect: true).RectTransform!;
        bar.GameObject.AddComponent(new Image { Color = color, RaycastTarget = false });
        return bar;
    }
}
