using Tolv.Common.Values;

namespace Tolv.Common.Currency;

public interface ICurrency<T> : ISettable<T>, IAdditive<T>
{
    /// <summary>Raised by a refused <see cref="TrySpend"/> with the amount that was missing.</summary>
    event Action<T> FailedSpend;

    bool TrySpend(T value);

    bool CheckSpend(T value);
}
