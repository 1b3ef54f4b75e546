using Engine;
using Engine.UI;
using Tolv.Ads;
using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Utilities;
using Game.Selectable;
using Game.UI.Display;
using Tolv.Common;
using Tolv.Common.Currency;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.Purchased;
using Tolv.Purchased.Condition;
using Tolv.Time;
using Tolv.Time.Timer;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Opening;

/// <summary>
/// The build window of something closed: name, icon, description, price, build time and the utilities it needs.
/// The build button pays in money and needs the energy and water to fit; once bought the window shows the build
/// timer with a gem speed-up, and it closes itself when the building opens.
/// </summary>
public abstract class BuildingOpeningWindow<T> : Window, ISelectionWindow<T>, IThreadInitiation where T : class, IOpenable
{
    private Localized _head = null!;
    private Image? _icon;
    private string? _defaultIcon;
    private Localized _descriptionDisplay = null!;
    private UtilitiesRequiredDisplay _utilitiesRequiredDisplay = null!;
    private Label _timerDisplay = null!;
    private Localized _timerTimeDisplay = null!;
    private ConditionDoubleBuyButton _buildButton = null!;
    private ReduceTimeButton? _reduceTimeButton;
    private AdsWatching? _adsButtonsState;
    private int _reduceTimeMinutsAds = 15;
    private GameObject? _buildPanel;
    private GameObject? _timerPanel;
    private ResourceCostsCondition _energyCondition = null!;
    private ResourceCostsCondition _waterCondition = null!;
    private BuildingEnergy? _energy;
    private BuildingWater? _water;
    private ICurrency<double>? _money;
    private ICurrency<int>? _gems;
    private T? _state;
    private long _shownSeconds = -1;
    private bool _isInitialized;

    public Localized Head { init => _head = value; }
    public Image Icon { init => _icon = value; }
    public Localized DescriptionDisplay { init => _descriptionDisplay = value; }
    public UtilitiesRequiredDisplay UtilitiesRequiredDisplay { get => _utilitiesRequiredDisplay; init => _utilitiesRequiredDisplay = value; }
    public Label TimerDisplay { init => _timerDisplay = value; }
    public Localized TimerTimeDisplay { init => _timerTimeDisplay = value; }
    public ConditionDoubleBuyButton BuildButton { get => _buildButton; init => _buildButton = value; }
    public ReduceTimeButton ReduceTimeButton { init => _reduceTimeButton = value; }

    /// <summary>The watch-an-ad control; a watched ad takes <see cref="ReduceTimeMinutsAds"/> minutes off the build.</summary>
    public AdsWatching AdsButtonsState { init => _adsButtonsState = value; }

    public int ReduceTimeMinutsAds { get => _reduceTimeMinutsAds; init => _reduceTimeMinutsAds = value; }

    /// <summary>Shown before the purchase: price, time and the build button.</summary>
    public GameObject BuildPanel { init => _buildPanel = value; }

    /// <summary>Shown while the build runs: the timer and its speed-up.</summary>
    public GameObject TimerPanel { init => _timerPanel = value; }

    /// <summary>The business's energy, water and wallet; the running ones when not set.</summary>
    public BuildingEnergy Energy { init => _energy = value; }
    public BuildingWater Water { init => _water = value; }
    public ICurrency<double> Money { init => _money = value; }
    public ICurrency<int> Gems { init => _gems = value; }

    public T? Current => _state;

    public ResourceCostsCondition EnergyCondition => _energyCondition;

    public ResourceCostsCondition WaterCondition => _waterCondition;

    StateWindow ISelectionWindow<T>.State => State;

    /// <summary>Binds the buttons to the business; done once, before the first opening.</summary>
    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _defaultIcon = _icon?.Sprite;
        var business = BusinessState.Instance;
        _energy ??= business?.Energy ?? throw new InvalidOperationException("The business must be built before its windows.");
        _water ??= business!.Water;
        _money ??= GameCurrency.Instance!.Money;
        _gems ??= GameCurrency.Instance!.Gems;
        (_energyCondition, _waterCondition) = CreateCostConditions(_energy, _water);
        _buildButton.SetCurrency(_money);
        _buildButton.AddCondition(_energyCondition);
        _buildButton.AddCondition(_waterCondition);
        AddConditions(_buildButton);
        _utilitiesRequiredDisplay.Init(_energyCondition, _waterCondition);
        _utilitiesRequiredDisplay.CurrentWindow ??= this;
        _reduceTimeButton?.Init(_gems);
        if (_adsButtonsState is Tolv.Ads.UI.AdsButtonsState buttons)
            buttons.SetDescription(_reduceTimeMinutsAds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _buildButton.Purchased += OnPurchased;
        _energy.Changed += OnUtilitiesChanged;
        _water.Changed += OnUtilitiesChanged;
    }

    public void Open(T state)
    {
        Init();
        Unlisten();
        _state = state;
        _head.SetValue(GetName(state));
        _descriptionDisplay.SetValue(GetDescription(state));
        if (_icon is not null)
            _icon.Sprite = SpriteAtlas.Contains(GetIcon(state)) ? GetIcon(state) : _defaultIcon;
        _buildButton.SetPrice(GetPrice(state));
        Show(state);
        SetCosts();
        _reduceTimeButton?.SetTimer(GetBuildTimer(state));
        _timerTimeDisplay.SetValue(TimeConvertor.ToString(GetBuildSeconds(state), TimeFormat.UpToTwoValuesWithText));
        Listen();
        ShowTimer();
        Open();
    }

    protected abstract string GetName(T state);
    protected abstract string GetDescription(T state);
    protected abstract string GetIcon(T state);
    protected abstract double GetPrice(T state);
    protected abstract double GetBuildSeconds(T state);
    protected abstract TimeTimer GetBuildTimer(T state);
    protected abstract void Build(T state);

    /// <summary>The two utility conditions of the purchase, made once.</summary>
    protected abstract (ResourceCostsCondition Energy, ResourceCostsCondition Water) CreateCostConditions(BuildingEnergy energy, BuildingWater water);

    /// <summary>Points the utility conditions at the state shown.</summary>
    protected abstract void SetCosts(T state);

    /// <summary>Further conditions of the build button.</summary>
    protected virtual void AddConditions(ConditionDoubleBuyButton button)
    {
    }

    /// <summary>Fills what only this kind of window shows; called before the costs are checked.</summary>
    protected virtual void Show(T state)
    {
    }

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unlisten();
        if (!_isInitialized)
            return;
        _buildButton.Purchased -= OnPurchased;
        _energy!.Changed -= OnUtilitiesChanged;
        _water!.Changed -= OnUtilitiesChanged;
    }

    // The text is made anew only when the whole seconds shown change, not every frame.
    protected override void Update()
    {
        if (_state is null || GetBuildTimer(_state) is not { IsActive: true } timer)
            return;
        var seconds = (long)timer.LeftTime;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _timerDisplay.Text = TimeConvertor.ToString(seconds, TimeFormat.TwoValuesWithText);
    }

    private void SetCosts()
    {
        if (_state is null)
            return;
        SetCosts(_state);
        _utilitiesRequiredDisplay.Check();
    }

    private void ShowTimer()
    {
        var building = _state is not null && GetBuildTimer(_state).IsActive;
        _buildPanel?.SetActive(!building);
        _timerPanel?.SetActive(building);
        _shownSeconds = -1;
        Update();
    }

    private void Listen()
    {
        if (_state is null)
            return;
        _state.OpenChanged += OnOpenChanged;
        if (_adsButtonsState is not null)
            _adsButtonsState.Watched += OnAdsWatched;
        var timer = GetBuildTimer(_state);
        timer.Started += ShowTimer;
        timer.Stopped += ShowTimer;
    }

    private void Unlisten()
    {
        if (_state is null)
            return;
        _state.OpenChanged -= OnOpenChanged;
        if (_adsButtonsState is not null)
            _adsButtonsState.Watched -= OnAdsWatched;
        var timer = GetBuildTimer(_state);
        timer.Started -= ShowTimer;
        timer.Stopped -= ShowTimer;
    }

    private void OnPurchased()
    {
        if (_state is null)
            return;
        Build(_state);
        ShowTimer();
    }

    // Either answer of the ad control (watched, or ads bought off) earns the reward.
    private void OnAdsWatched(bool _)
    {
        if (_state is not null && GetBuildTimer(_state) is { IsActive: true } timer)
            timer.Reduce(_reduceTimeMinutsAds * 60.0);
    }

    private void OnUtilitiesChanged(int costs, double generation)
    {
        if (State != StateWindow.Close)
            SetCosts();
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (isOpen && State is StateWindow.Open or StateWindow.Opening)
            Close();
    }
}
