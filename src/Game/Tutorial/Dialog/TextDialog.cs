using System.Collections;
using System.Text;
using Engine;
using Engine.UI;
using Tolv.Initialization;
using Tolv.Localization;

namespace Game.Tutorial.Dialog;

/// <summary>
/// Types the pages of a dialog at a brisk rate that does not hang on the frame rate, well ahead of anyone reading
/// it, so the tap that follows the reading lands on a whole page and turns it. A tap while a page still types shows
/// it whole. The untyped rest stays in the label, transparent, so the lines never reflow.
/// </summary>
public class TextDialog : Behaviour, IThreadInitiation
{
    private const string Hidden = "<alpha=#00>";
    /// <summary>Characters typed per second of real time.</summary>
    public const float CharactersPerSecond = 90f;

    private Label _textDisplay = null!;
    private ILocalization? _localization;
    private GameObject? _continueMark;
    private bool _nextStep;
    private Coroutine? _typing;
    private readonly StringBuilder _builder = new();

    public Label TextDisplay { init => _textDisplay = value; }

    /// <summary>Shown while a whole page waits for the tap that turns it.</summary>
    public GameObject ContinueMark { init => _continueMark = value; }

    /// <summary>The texts; the live localization when not set.</summary>
    public ILocalization Localization { init => _localization = value; }

    /// <summary>Whether a page is being typed or waits for its tap.</summary>
    public bool IsShowing => _typing is not null;

    public event Action? Ended;

    /// <summary>Raised as each page is turned, with the number of pages of the dialog turned so far.</summary>
    public event Action<int>? PageTurned;

    public void Init() => _localization ??= Tolv.Localization.Localization.Instance;

    public void ShowText(IReadOnlyList<string> dialogs)
    {
        Stop();
        _typing = StartCoroutine(Type(dialogs));
    }

    public void NextStep() => _nextStep = true;

    /// <summary>Stops typing without ending the dialog.</summary>
    public void Stop()
    {
        if (_typing is not null)
            StopCoroutine(_typing);
        _typing = null;
        _nextStep = false;
        _continueMark?.SetActive(false);
    }

    protected override void OnDisable() => _typing = null;

    private IEnumerator Type(IReadOnlyList<string> dialogs)
    {
        for (var page = 0; page < dialogs.Count; page++)
        {
            var key = dialogs[page];
            var text = _localization?.GetValue(key) ?? key;
            var length = Math.Min(1, text.Length);
            var typed = (float)length;
            while (!_nextStep)
            {
                if (length > 0)
                    length = SkipTags(text, length);
                _textDisplay.Text = Typed(text, length);
                if (length >= text.Length)
                    break;
                yield return null;
                typed += Time.UnscaledDeltaTime * CharactersPerSecond;
                // At least one character a frame, however short the frame.
                length = Math.Min(text.Length, Math.Max(length + 1, (int)typed));
            }
            _nextStep = false;
            _textDisplay.Text = text;
            _continueMark?.SetActive(true);
            while (!_nextStep)
                yield return null;
            _nextStep = false;
            _continueMark?.SetActive(false);
            PageTurned?.Invoke(page + 1);
        }
        _typing = null;
        Ended?.Invoke();
    }

    private string Typed(string text, int length)
    {
        if (length >= text.Length)
            return text;
        _builder.Clear();
        _builder.Append(text, 0, length).Append(Hidden).Append(text, length, text.Length - length);
        return _builder.ToString();
    }

    // A markup tag types as nothing: the cut never falls inside one, so no half tag shows as text.
    private static int SkipTags(string text, int length)
    {
        while (true)
        {
            var open = text.LastIndexOf('<', length - 1);
            if (open < 0)
                return length;
            var close = text.IndexOf('>', open);
            if (close < 0 || close < length)
                return length;
            length = Math.Min(text.Length, close + 2);
        }
    }
}
