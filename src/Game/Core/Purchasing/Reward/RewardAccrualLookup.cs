using Engine.Hosting;

namespace Game.Core.Purchasing.Reward;

/// <summary>
/// How plain state reaches the game's reward accrual, which is a scene component above it: the component says here
/// how it is found when it wakes, and until then there is none.
/// </summary>
public static class RewardAccrualLookup
{
    private sealed class Slot
    {
        public Func<IRewardAccrual?>? Find;
    }

    public static IRewardAccrual? Find() => HostRuntime.Current.Get<Slot>().Find?.Invoke();

    internal static void Register(Func<IRewardAccrual?> find) => HostRuntime.Current.Get<Slot>().Find = find;
}
