/*
 * Lets the player step the interface size down or up and shows the result as a percentage. A tap
 * only changes the setting; the display follows through the setting's Changed event, which runs
 * Show. The setting and the handlers are held just while the component is enabled: OnEnable binds
 * them and OnDisable undoes it.
 */
using Engine;
using Engine.UI;
using Tolv.Localization.Localized;
using Tolv.Settings;

namespace Game.UI.Settings;

/// <summary>The interface size between a smaller and a larger button, each greyed at its end of the steps.</summary>
public class InterfaceSizeButtons : Behaviour
{
    private Button _smaller = null!;
    private Button _larger = null!;
    private FormattedLocalizedTmp _value = null!;
    private InterfaceSizeSetting? _setting;

    public Button Smaller { get => _smaller; init => _smaller = value; }
    public Button Larger { get => _larger; init => _larger = value; }
    public FormattedLocalizedTmp Value { init => _value = value; }

    protected override void OnEnable()
    {
        _setting = InterfaceSizeSetting.Load();
        _setting.Changed += OnChanged;
        _smaller.Clicked += OnSmaller;
        _larger.Clicked += OnLarger;
        // Changed reports only later changes, so the current size is drawn once here.
        Show();
    }

    protected override void OnDisable()
    {
        _smaller.Clicked -= OnSmaller;
        _larger.Clicked -= OnLarger;
        if (_setting is not null)
            _setting.Changed -= OnChanged;
        // With no setting held, a late tap or Show does nothing.
        _setting = null;
    }

    private void OnSmaller() => _setting?.Shrink();

    private void OnLarger() => _setting?.Grow();

    private void OnChanged(int _) => Show();

    private void Show()
    {
        if (_setting is null)
            return;
        _value.SetValue(_setting.Percent);
        _smaller.Interactable = _setting.CanShrink;
        _larger.Interactable = _setting.CanGrow;
    }
}
