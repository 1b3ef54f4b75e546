using Engine;
using Engine.UI;
using Game.Core.Saving;

namespace Game.UI.Windows.Saves;

/// <summary>
/// A window that lists saved games, each with its button, and one more choice under them; the player's tap is handed
/// to the caller once and the window closes. The start-up recovery and the synced folder's conflict use it.
/// </summary>
public sealed class SaveChoiceWindow : Behaviour, ISaveChoice
{
    private GameObject _root = null!;
    private Label _title = null!;
    private Label _message = null!;
    private Transform _list = null!;
    private Button _otherButton = null!;
    private Label _otherLabel = null!;
    private Func<Transform, SaveChoiceRow> _createRow = null!;
    private LayoutElement? _listSize;
    private float _rowHeight;
    private float _rowSpacing;
    private readonly List<SaveChoiceRow> _rows = new();
    private Action<int>? _chosen;

    public GameObject Root { init => _root = value; }
    public Label Title { get => _title; init => _title = value; }
    public Label Message { get => _message; init => _message = value; }
    public Transform List { init => _list = value; }
    public Button OtherButton { init => _otherButton = value; }
    public Label OtherLabel { get => _otherLabel; init => _otherLabel = value; }

    /// <summary>The height of the list's scrolling view, set to show at most a few rows.</summary>
    public LayoutElement ListSize { init => _listSize = value; }

    public float RowHeight { init => _rowHeight = value; }

    public float RowSpacing { init => _rowSpacing = value; }

    /// <summary>Makes one row of the list under the given parent.</summary>
    public Func<Transform, SaveChoiceRow> CreateRow { init => _createRow = value; }

    public bool IsOpen => _root.ActiveSelf;

    /// <summary>The rows shown now, in order.</summary>
    public IReadOnlyList<SaveChoiceRow> Rows => _rows;

    public Button Other => _otherButton;

    protected override void Awake() => _otherButton.Clicked += OnOther;

    protected override void OnDestroy()
    {
        _otherButton.Clicked -= OnOther;
        Clear();
    }

    /// <summary>
    /// Shows the choices; <paramref name="chosen"/> gets the row's index, or -1 for the choice under them, which is
    /// not shown when <paramref name="other"/> is null.
    /// </summary>
    public void Show(string title, string message, IReadOnlyList<(string Text, string Action)> rows, string? other, Action<int> chosen)
    {
        Clear();
        _title.Text = title;
        _message.Text = message;
        _otherLabel.Text = other ?? "";
        _otherButton.GameObject.SetActive(other is not null);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = _createRow(_list);
            row.Text.Text = rows[i].Text;
            row.ActionLabel.Text = rows[i].Action;
            var index = i;
            row.Button.Clicked += () => Choose(index);
            _rows.Add(row);
        }

        if (_listSize is not null)
        {
            // Up to four rows show whole; with more, half a fifth shows there is more below.
            var height = rows.Count <= 4
                ? Math.Max(0, rows.Count * (_rowHeight + _rowSpacing) - _rowSpacing)
                : 4.5f * (_rowHeight + _rowSpacing);
            _listSize.PreferredHeight = height;
            _listSize.MinHeight = height;
        }

        _chosen = chosen;
        _root.SetActive(true);
    }

    private void OnOther() => Choose(-1);

    private void Choose(int index)
    {
        if (_chosen is not { } chosen)
            return;
        _chosen = null;
        _root.SetActive(false);
        Clear();
        chosen(index);
    }

    private void Clear()
    {
        foreach (var row in _rows)
            GameObject.Destroy(row.Root);
        _rows.Clear();
    }
}
