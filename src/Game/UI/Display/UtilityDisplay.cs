using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Utilities;
using Tolv.Initialization;
using Tolv.ScientificNotation;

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

    /// <summary>Amounts from here on are written in the short form, so the text stays short enough to read.</summary>
    public const double ShortFrom = 10_000;

    /// <summary>The shortfall colour: more used than generated.</summary>
    public const string ShortfallColor = "#FF6B6B";

    public static string Format(int costs, double generation) => $"{Amount(costs)}/{Amount(generation)}";

    /// <summary>The label's text: the use, red when it exceeds the generation, then a smaller "/generation".</summary>
    public static string Markup(int costs, double generation)
    {
        var used = Amount(costs);
        var shown = IsShort(costs, generation) ? $"<color={ShortfallColor}>{used}</color>" : used;
        return $"{shown}<size=75%>/{Amount(generation)}</size>";
    }

    /// <summary>More is used than generated, compared as shown: whole units.</summary>
    public static bool IsShort(int costs, double generation) => costs > Math.Round(generation, MidpointRounding.AwayFromZero);

    private static string Amount(double value)
    {
        var rounded = Math.Round(value, MidpointRounding.AwayFromZero);
        return rounded < ShortFrom ? rounded.ToString("F0", CultureInfo.InvariantCulture) : rounded.ToScnString();
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_utility is not null)
            _utility.Changed -= OnChanged;
        _utility = null;
    }

    private void OnChanged(int costs, double generation) => Render(costs, generation);

    private void Render(int costs, double generation) => _text.Text = Markup(costs, generation);
}
