using Engine;
using Engine.UI;
using Tolv.Settings;

namespace Game.UI.Kit;

/// <summary>A button that shows one of the player's choices and moves it on to the next with a tap.</summary>
public abstract class ChoiceButton<TSetting, TChoice> : Behaviour
    where TSetting : ChoiceSetting<TSetting, TChoice>, new()
    where TChoice : struct, Enum
{
    private Button _button = null!;
    private Label _label = null!;
    private TSetting? _setting;

    public Button Button { get => _button; init => _button = value; }
    public Label Label { init => _label = value; }

    /// <summary>How the choice reads on the button.</summary>
    protected abstract string TextOf(TChoice choice);

    protected override void OnEnable()
    {
        _setting = ChoiceSetting<TSetting, TChoice>.Load();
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

    private void OnChanged(TChoice _) => Show();

    private void Show() => _label.Text = TextOf(ChoiceSetting<TSetting, TChoice>.Current);
}
