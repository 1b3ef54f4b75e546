/*
 * Writes the current language's own name on a label while the component is enabled. OnEnable
 * subscribes and draws at once, so a change made while it was disabled shows at the next enable.
 */
using Engine;
using Engine.UI;
using Tolv.Localization;
using L10n = Tolv.Localization.Localization;

namespace Game.UI.Settings;

/// <summary>Shows the current language in its own name on the settings window's language button.</summary>
public class CurrentLanguageLabel : Behaviour
{
    private Label _label = null!;
    private L10n? _localization;

    public Label Label { init => _label = value; }

    protected override void OnEnable()
    {
        _localization = L10n.Instance;
        if (_localization is null)
            return;
        _localization.LanguageChanged += OnLanguageChanged;
        Show();
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the stored object, not from L10n.Instance, so the handler leaves the
        // one it was added to.
        if (_localization is not null)
            _localization.LanguageChanged -= OnLanguageChanged;
        _localization = null;
    }

    private void OnLanguageChanged(ILocalization localization) => Show();

    private void Show()
    {
        if (_localization is not null)
            _label.Text = LanguageNames.Of(_localization.Language);
    }
}
