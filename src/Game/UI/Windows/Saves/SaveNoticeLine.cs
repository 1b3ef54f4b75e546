using Engine;
using Engine.UI;
using Game.Core.Saving;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Saves;

/// <summary>
/// A line under the top bar that tells the player what happened to the saves at start (a file that could not be read,
/// a folder that cannot be written), one notice at a time; a tap or some seconds put each away.
/// </summary>
public sealed class SaveNoticeLine : Behaviour
{
    private const float _showSeconds = 10f;

    private GameObject _panel = null!;
    private LocalizedTmp _text = null!;
    private Button _button = null!;
    private IReadOnlyList<string>? _notices;
    private int _next;
    private float _left;

    public GameObject Panel { init => _panel = value; }

    public LocalizedTmp Text { init => _text = value; }

    public Button Button { init => _button = value; }

    /// <summary>The keys to show; the save pipeline's when not set.</summary>
    public IReadOnlyList<string> Notices { init => _notices = value; }

    /// <summary>The key shown now, or null when the line is away.</summary>
    public string? Current { get; private set; }

    protected override void Start()
    {
        _notices ??= SaveLoad.Instance?.Notices ?? [];
        _button.Clicked += ShowNext;
        ShowNext();
    }

    protected override void OnDestroy() => _button.Clicked -= ShowNext;

    protected override void Update()
    {
        if (Current is null)
            return;
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0)
            ShowNext();
    }

    private void ShowNext()
    {
        if (_notices is null || _next >= _notices.Count)
        {
            Current = null;
            _panel.SetActive(false);
            return;
        }

        Current = _notices[_next++];
        _left = _showSeconds;
        _text.SetValue(Current);
        _panel.SetActive(true);
    }
}
