/*
 * Keeps a label in step with one utility's costs and generation. Init picks the utility through
 * the subclass's GetUtility, subscribes to its changes and draws the current figures at once.
 * Later changes arrive through OnChanged, and OnDestroy drops the subscription.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Utilities;
using Tolv.Initialization;

namespace Game.UI.Display;

/// <summary>Shows a utility as "used/generated", refreshed on every change of the balance.</summary>
public abstract class UtilityDisplay : Behaviour, IInitiation
{
    private Label _text = null!;
    private GameInfo? _gameInfo;
    private UtilityService? _utility;

    public Label Text { init => _text = value; }
    public GameInfo GameInfo { init => _gameInfo = value; }

    protected abstract UtilityService GetUtility(BusinessState business);

    public void Init()
    {
        // Init may run again: the old subscription goes first, so one change does not render
        // twice.
        Unlisten();
        var business = (_gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.")).World.Business;
        _utility = GetUtility(business);
        _utility.Changed += OnChanged;
        Render(_utility.Costs.Value, _utility.Generation.Value);
    }

    /// <summary>
    /// Only the generation is rounded to a whole number: costs of 12 and a generation of 30.4 give
    /// "12/30".
    /// </summary>
    public static string Format(int costs, double generation) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1:F0}", costs, generation);

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_utility is not null)
            _utility.Changed -= OnChanged;
        _utility = null;
    }

    private void OnChanged(int costs, double generation) => Render(costs, generation);

    private void Render(int costs, double generation) => _text.Text = Format(costs, generation);
}
