using Engine;
using Engine.UI;
using Tolv.ScientificNotation;

namespace Game.UI.Settings;

/// <summary>Shows a sample amount in the chosen notation; a tap moves on to the next notation.</summary>
public class NotationButton : Behaviour
{
    /// <summary>1 234 567 shows every notation's difference: 1.23M, 1.23e6, 1.234e6.</summary>
    public const double Sample = 1_234_567;

    private Button _button = null!;
    private Label _label = null!;
    private NumberNotationSetting? _setting;

    public Button Button { init => _button = value; }
    public Label Label { init => _label = value; }

    protected override void OnEnable()
    {
        _setting = NumberNotationSetting.Load();
        _setting.Changed += OnChanged;
        _button.Clicked += OnClicked;
        Show();
    }

    protected override void OnDisable()
    {
        _button.Clicked -= OnClicked;
        if (_setting is not null)
            _setting.Changed -= OnChanged;
        _setting = null;
    }

    private void OnClicked() => _setting?.Cycle();

    private void OnChanged(NumberNotation _) => Show();

    private void Show() => _label.Text = Sample.ToScnString(NumberNotationSetting.Current);
}
