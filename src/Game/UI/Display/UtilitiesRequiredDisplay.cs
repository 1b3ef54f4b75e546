using Engine;
using Engine.UI;
using Game.Conditions;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.UI.Windows;

namespace Game.UI.Display;

/// <summary>
/// What is missing to build or upgrade: the energy the purchase lacks, else the water. <see cref="RequireSwitch"/>
/// is on while nothing is missing; the select button asks the game to lead the player to the utility that is short.
/// </summary>
public class UtilitiesRequiredDisplay : Behaviour
{
    private Window? _currentWindow;
    private Localized _energyRequiredDisplay = null!;
    private Localized _waterRequiredDisplay = null!;
    private State _requireSwitch = null!;
    private Button? _selectButton;
    private ResourceCostsCondition? _energy;
    private ResourceCostsCondition? _water;
    private bool _isBound;

    /// <summary>The window the display stands in, handed on with a request; the window sets itself when it binds.</summary>
    public Window? CurrentWindow { get => _currentWindow; set => _currentWindow = value; }
    public Localized EnergyRequiredDisplay { init => _energyRequiredDisplay = value; }
    public Localized WaterRequiredDisplay { init => _waterRequiredDisplay = value; }
    public State RequireSwitch { get => _requireSwitch; init => _requireSwitch = value; }
    public Button SelectButton { init => _selectButton = value; }

    public event Action<Window?>? RequireEnergySelected;
    public event Action<Window?>? RequireWaterSelected;

    protected Localized EnergyLine => _energyRequiredDisplay;
    protected Localized WaterLine => _waterRequiredDisplay;
    protected ResourceCostsCondition? Energy => _energy;
    protected ResourceCostsCondition? Water => _water;

    public void Init(ResourceCostsCondition energy, ResourceCostsCondition water)
    {
        _energy = energy;
        _water = water;
    }

    public virtual void Check()
    {
        if (_energy is null || _water is null)
            return;
        _requireSwitch.IsOn = _energy.IsCorrect && _water.IsCorrect;
        ShowUtilities();
    }

    /// <summary>Shows the first missing utility; with nothing missing the lines stay as they were.</summary>
    protected void ShowUtilities()
    {
        if (_energy is null || _water is null)
            return;
        if (!_energy.IsCorrect)
        {
            _energyRequiredDisplay.SetValue(_energy.Value);
            _energyRequiredDisplay.GameObject.SetActive(true);
            _waterRequiredDisplay.GameObject.SetActive(false);
        }
        else if (!_water.IsCorrect)
        {
            _waterRequiredDisplay.SetValue(_water.Value);
            _waterRequiredDisplay.GameObject.SetActive(true);
            _energyRequiredDisplay.GameObject.SetActive(false);
        }
    }

    public virtual void Select()
    {
        if (_energy is null || _water is null || _requireSwitch.IsOn)
            return;
        SelectUtility();
    }

    protected void SelectUtility()
    {
        if (_energy is null || _water is null)
            return;
        if (!_energy.IsCorrect)
            RequireEnergySelected?.Invoke(_currentWindow);
        else
            RequireWaterSelected?.Invoke(_currentWindow);
    }

    protected override void Awake()
    {
        if (_selectButton is null)
            return;
        _selectButton.Clicked += Select;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _selectButton!.Clicked -= Select;
        _isBound = false;
    }
}
