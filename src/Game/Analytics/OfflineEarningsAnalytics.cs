/*
 * Listens to the offline earnings window while enabled and tracks one event for each reward taken
 * at multiplier 1.
 */
using Game.UI.Windows.WelcomeBack;
using Engine;
using Game.UI.Windows;
using Tolv.Analytics;

namespace Game.Analytics;

/// <summary>Counts offline earnings taken without an ad or gems.</summary>
public class OfflineEarningsAnalytics : Behaviour
{
    private OfflineEarningsWindow _offlineEarningsWindow = null!;
    private string _event = "free_offline_earnings";

    public OfflineEarningsWindow OfflineEarningsWindow { init => _offlineEarningsWindow = value; }
    public string Event { init => _event = value; }

    /// <summary>
    /// The window must be set before this runs; OnDisable removes the same handler, so enabling
    /// again doesn't count a reward twice.
    /// </summary>
    protected override void OnEnable() => _offlineEarningsWindow.GotReward += OnGotReward;

    protected override void OnDisable() => _offlineEarningsWindow.GotReward -= OnGotReward;

    private void OnGotReward(int multiplier)
    {
        if (multiplier == 1)
            AnalyticsService.Track(_event);
    }
}
