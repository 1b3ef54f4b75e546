namespace Tolv.UI.Buttons;

/// <summary>How many levels one press of an upgrade button buys.</summary>
public enum BuyAmount
{
    One,
    Ten,

    /// <summary>As many as the money pays for, in a row.</summary>
    Max,
}
