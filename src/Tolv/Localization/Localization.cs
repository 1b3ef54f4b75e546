using System.Text.Json;
using Engine;
using Tolv.Common;
using Tolv.Settings;

namespace Tolv.Localization;

/// <summary>The table of texts of the current language, loaded from "Localization/{language}".</summary>
public class Localization : SingletonBehaviour<Localization>, ILocalization
{
    private const string _path = "Localization/";

    /// <summary>
    /// NodeLocalization keeps its data in public fields, which the serializer ignores unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions _jsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private LanguageDeterminant? _languageDeterminant;
    private bool _isTableLoaded;
    private bool _isWaitingForSettings;

    public LanguageDeterminant LanguageDeterminant { init => _languageDeterminant = value; }

    public event Action<ILocalization>? LanguageChanged;

    /// <summary>The language of the loaded table.</summary>
    public Language Language { get; private set; } = Language.English;

    protected override void OnAwake()
    {
        if (GameSettings.IsLoaded)
        {
            SetDefaultLanguage();
            return;
        }
        // Texts exist from the first frame, in the language the player last chose (the save, and the settings in
        // it, are read later); the settings' language follows once they are known.
        Language = LanguagePreference.Read();
        LoadLanguage(Language);
        _isWaitingForSettings = true;
        GameSettings.Loaded += OnSettingsLoaded;
    }

    protected override void OnDestroy()
    {
        StopWaitingForSettings();
        base.OnDestroy();
    }

    public void SetDefaultLanguage()
    {
        var language = _languageDeterminant is null
            ? MobileLanguageDeterminant.GetLanguage(GameSettings.IsLoaded ? GameSettings.Instance : null)
            : _languageDeterminant.GetDefaultLanguage();
        SetLanguage(language);
    }

    /// <summary>Switches to a language and remembers it in the settings; the current language again does nothing.</summary>
    public void SetLanguage(Language language)
    {
        var settings = GameSettings.Instance;
        // Remembered even when it is the language on screen: the next start shows it before the save is read.
        if (settings is not null && GameSettings.IsLoaded)
            LanguagePreference.Remember(settings.IsAutoLanguage, language);
        if (_isTableLoaded && language == Language)
            return;
        Language = language;
        if (settings is not null)
            settings.Language = language;
        LoadLanguage(language);
    }

    /// <summary>Reloads the table; a language without a file falls back to English while the settings keep the request.</summary>
    public void LoadLanguage(Language language)
    {
        _values.Clear();
        var nodes = ReadLanguageFile(language);
        if (nodes is null && language != Language.English)
        {
            Language = Language.English;
            nodes = ReadLanguageFile(Language.English);
        }
        if (nodes is null)
            Log.Error($"[Localization] No language file for {language} or English.");

        foreach (var node in nodes ?? [])
        {
            if (node?.Key is null)
                continue;
            var key = node.Key.ToLowerInvariant();
            if (!_values.TryAdd(key, node.Value ?? ""))
                Log.Error($"[Localization] Duplicate key in {_path}{Language}: [{node.Key}]; the first text is kept.");
        }
        if (nodes is not null && Language != Language.English)
            FillFromEnglish();
        _isTableLoaded = true;
        LanguageChanged?.Invoke(this);
    }

    // A key the translation lacks is the language file's fault, reported once when it loads rather than at each
    // lookup; the English text stands in, so the player never reads a key.
    private void FillFromEnglish()
    {
        List<string>? missing = null;
        foreach (var node in ReadLanguageFile(Language.English) ?? [])
        {
            if (node?.Key is null)
                continue;
            if (_values.TryAdd(node.Key.ToLowerInvariant(), node.Value ?? ""))
                (missing ??= new()).Add(node.Key);
        }
        if (missing is not null)
            Log.Error($"[Localization] {_path}{Language} lacks {missing.Count} English keys, shown in English: [{string.Join("], [", missing)}]");
    }

    public string? GetValue(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (_values.TryGetValue(key, out var value))
            return value;
        Log.Warning("[Localization] Key Not Found: [" + key + "]");
        return key;
    }

    /// <summary>
    /// Returns null for a missing file, malformed JSON or a file without a list, so the caller's
    /// English fallback covers all three.
    /// </summary>
    private static List<NodeLocalization>? ReadLanguageFile(Language language)
    {
        var text = Resources.LoadText(_path + language);
        if (text is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(text, _jsonOptions)?.Values;
        }
        catch (JsonException exception)
        {
            Log.Error($"[Localization] {_path}{language} is not a language file: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Unsubscribes first, so later loads of the settings do not reset the language. If the choice
    /// turns out to be English, SetLanguage returns early and listeners get no second notification.
    /// </summary>
    private void OnSettingsLoaded(GameSettings settings)
    {
        StopWaitingForSettings();
        SetDefaultLanguage();
    }

    /// <summary>
    /// Reached from both the settings handler and OnDestroy; the flag makes the second call do
    /// nothing. Loaded is a static event, so a handler left on it would keep this component
    /// referenced after destruction.
    /// </summary>
    private void StopWaitingForSettings()
    {
        if (!_isWaitingForSettings)
            return;
        _isWaitingForSettings = false;
        GameSettings.Loaded -= OnSettingsLoaded;
    }
}
