using Game.UI.Kit;
using Tolv.ScientificNotation;

namespace Game.UI.Settings;

/// <summary>Shows a sample amount in the chosen notation; a tap moves on to the next notation.</summary>
public class NotationButton : ChoiceButton<NumberNotationSetting, NumberNotation>
{
    /// <summary>1 234 567 shows every notation's difference: 1.23M, 1.23e6, 1.234e6.</summary>
    public const double Sample = 1_234_567;

    protected override string TextOf(NumberNotation choice) => Sample.ToScnString(choice);
}
