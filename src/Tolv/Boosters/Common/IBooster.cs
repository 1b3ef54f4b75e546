using Tolv.Common.Values;

namespace Tolv.Boosters.Common;

/// <summary>A switchable bonus; only active boosters count in a group.</summary>
public interface IBooster : IValue<double>
{
    event Action<bool> ActiveChanged;

    bool IsActive { get; }

    void SetActive(bool isActive);
}
