using System.Collections;
using System.Text;
using Engine;
using Engine.UI;
using Tolv.Initialization;
using Tolv.Localization;

namespace Game.Tutorial.Dialog;

/// <summary>
/// Types the pages of a dialog one character a frame. A tap while a page types shows it whole; a tap on a whole
/// page turns to the next. The untyped rest stays in the label, transparent, so the lines never reflow.
/// </summary>
public class TextDialog : Behaviour, IThreadInitiation
{
    private const string Hidden = "<alpha=#00>";
    private const float CharacterTime = 0.001f;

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
        foreach (var key in dialogs)
        {
            var text = _localization?.GetValue(key) ?? key;
            var length = 1;
            var waiting = 0f;
            while (length <= text.Length)
            {
                if (_nextStep)
                {
                    _nextStep = false;
                    _textDisplay.Text = text;
                    break;
                }
                length = SkipTags(text, length);
                _textDisplay.Text = Typed(text, length);
                while (waiting < CharacterTime && !_nextStep)
                {
                    yield return null;
                    waiting += Time.DeltaTime;
                }
                waiting = 0f;
                length++;
            }
            _textDisplay.Text = text;
            _continueMark?.SetActive(true);
            while (!_nextStep)
                yield return null;
            _nextStep = false;
            _continueMark?.SetActive(false);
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
