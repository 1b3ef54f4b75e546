namespace Tolv.ScientificNotation;

/// <summary>How amounts of 1000 and more are written.</summary>
public enum NumberNotation
{
    /// <summary>1.23K, 4.56M, 7.89aa: the game's own short form.</summary>
    Letters,

    /// <summary>1.23e15: one digit before the point.</summary>
    Scientific,

    /// <summary>123.4e12: the power of ten a multiple of three.</summary>
    Engineering,
}
