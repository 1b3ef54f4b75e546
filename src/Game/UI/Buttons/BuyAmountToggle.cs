using Game.UI.Kit;
using Tolv.UI.Buttons;

namespace Game.UI.Buttons;

/// <summary>Shows ×1, ×10 or ×Max; a tap moves every upgrade button of the game on to the next amount.</summary>
public class BuyAmountToggle : ChoiceButton<BuyAmountSetting, BuyAmount>
{
    public static string Text(BuyAmount amount) => amount switch
    {
        BuyAmount.One => "×1",
        BuyAmount.Ten => "×10",
        _ => "×Max",
    };

    protected override string TextOf(BuyAmount choice) => Text(choice);
}
