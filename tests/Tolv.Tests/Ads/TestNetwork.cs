using Tolv.Ads;

namespace Tolv.Tests.Ads;

/// <summary>A network whose readiness the test sets; it keeps the reward callbacks of the ads it showed.</summary>
internal sealed class TestNetwork : AdsNetwork
{
    public bool Ready { get; set; }
    public bool? InitTestMode { get; private set; }
    public int Asked { get; private set; }
    public List<Action> Shown { get; } = new();

    public override void Init(bool isTestMode) => InitTestMode = isTestMode;

    public override bool IsReadyRewardAds()
    {
        Asked++;
        return Ready;
    }

    public override bool ShowRewardAds(Action callback)
    {
        if (!Ready)
            return false;
        // A shown ad is used up; the next one has to load.
        Ready = false;
        Shown.Add(callback);
        return true;
    }

    public void GrantLast() => Shown[^1]();
}
