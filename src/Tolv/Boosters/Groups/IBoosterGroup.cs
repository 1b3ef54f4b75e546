/*
 * A booster made of member boosters, which lets one group be a member of another.
 */
using Tolv.Boosters.Common;

namespace Tolv.Boosters.Groups;

public interface IBoosterGroup : IBooster
{
    void Add(IBooster booster);

    void Remove(IBooster booster);
}
