namespace Tolv.Localization;

/// <summary>
/// A text held in code that follows the language. It binds to the live localization when it is read,
/// so a value created before the localization exists, or kept across a scene change, still updates.
/// </summary>
public class LocalizedValue
{
    private readonly string _key;
    private Subscription? _subscription;
    private string? _value;

    public LocalizedValue(string key)
    {
        _key = key;
        Bind();
    }

    public event Action? Changed;

    public string Key => _key;

    /// <summary>The key's text in the current language; null while no localization exists.</summary>
    public string? Value
    {
        get
        {
            Bind();
            return _value;
        }
    }

    private void Bind()
    {
        var localization = Localization.Instance;
        if (localization is null || ReferenceEquals(localization, _subscription?.Source))
            return;
        _subscription?.Cancel();
        _subscription = new Subscription(this, localization);
        _value = localization.GetValue(_key);
    }

    private void OnLanguageChanged(ILocalization localization)
    {
        _value = localization.GetValue(_key);
        Changed?.Invoke();
    }

    // The localization holds its listeners strongly; a weak link lets an abandoned value be collected,
    // and its handler leaves the event at the next language change.
    private sealed class Subscription
    {
        private readonly WeakReference<LocalizedValue> _target;

        public Subscription(LocalizedValue target, ILocalization source)
        {
            _target = new WeakReference<LocalizedValue>(target);
            Source = source;
            source.LanguageChanged += OnLanguageChanged;
        }

        public ILocalization Source { get; }

        public void Cancel() => Source.LanguageChanged -= OnLanguageChanged;

        private void OnLanguageChanged(ILocalization localization)
        {
            if (_target.TryGetTarget(out var target))
                target.OnLanguageChanged(localization);
            else
                Cancel();
        }
    }
}
