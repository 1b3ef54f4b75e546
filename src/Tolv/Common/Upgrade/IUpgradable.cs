/*
 * Extends a settable integer with relative steps and an observable maximum.
 */
using Tolv.Common.Values;

namespace Tolv.Common.Upgrade;

public interface IUpgradable : ISettable<int>
{
    IntValue MaxValue { get; }

    void Upgrade(int value = 1);

    void Worsen(int value);

    bool IsMax();
}
