using Engine;
using Engine.UI;
using Tolv.Settings;

namespace Game.UI.Kit;

/// <summary>
/// Lays its canvas out at the theme's reference size divided by the player's interface size, so a larger interface
/// has fewer canvas units across the window; it follows the setting while the canvas lives.
/// </summary>
public sealed class InterfaceScale : Behaviour
{
    private CanvasScaler _scaler = null!;
    private InterfaceSizeSetting? _setting;

    public CanvasScaler Scaler { init => _scaler = value; }

    protected override void OnEnable()
    {
        _setting = InterfaceSizeSetting.Load();
        _setting.Changed += OnChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_setting is not null)
            _setting.Changed -= OnChanged;
        _setting = null;
    }

    private void OnChanged(int _) => Apply();

    private void Apply() => _scaler.ReferenceResolution = UiTheme.ReferenceResolution / InterfaceSizeSetting.Scale;
}
