using Tolv.ScientificNotation;

namespace Game.Core.World.Data;

/// <summary>Saved money and gems.</summary>
public struct GameCurrencyStateData
{
    public ScientificNotationData Money;
    public int Gems;
}
