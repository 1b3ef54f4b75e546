/*
 * Init takes the currencies from the game state and hands each display its own one, so both
 * displays must be set before it runs.
 */
using Engine;
using Game.Core;
using Tolv.Initialization;
using Tolv.UI.Display;

namespace Game.UI.Display;

/// <summary>Binds the money and gems displays of the top bar to the currencies.</summary>
public class GameCurrencyDisplay : Behaviour, IInitiation
{
    private DoubleValueDisplay _moneyDisplay = null!;
    private IntValueDisplay _gemsDisplay = null!;
    private GameInfo? _gameInfo;

    public DoubleValueDisplay MoneyDisplay { init => _moneyDisplay = value; }
    public IntValueDisplay GemsDisplay { init => _gemsDisplay = value; }
    public GameInfo GameInfo { init => _gameInfo = value; }

    public void Init()
    {
        // A state set through the property wins over the shared instance; with neither, this
        // throws before either display is touched.
        var currency = (_gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.")).World.Currency;
        _moneyDisplay.Init(currency.Money);
        _gemsDisplay.Init(currency.Gems);
    }
}
