/*
 * Checks how a TargetIntValueCondition follows an IntValue: it is correct once the value reaches
 * the target, and it passes changes on as events while it is active. The tests drive it through
 * Set and SetActive and compare IsCorrect and the recorded events.
 */
using Tolv.Common.Values;
using Tolv.Purchased.Condition;

namespace Tolv.Tests.Purchased.Condition;

public class TargetIntValueConditionTests
{
    [Fact]
    public void Reports_correctness_first_then_progress_on_every_change()
    {
        var served = new IntValue(1);
        var condition = new TargetIntValueCondition(served, 3);
        // Both events go into one log, so their relative order is checked too. Reaching 3 logs the
        // correctness before the progress; going on to 4 logs progress alone, because the
        // condition was already correct.
        var log = new List<string>();
        condition.CorrectChanged += c => log.Add($"correct {c}");
        condition.ProgressChanged += (target, value) => log.Add($"progress {value}/{target}");

        Assert.False(condition.IsCorrect);

        served.Set(2);
        served.Set(3);
        served.Set(4);

        Assert.True(condition.IsCorrect);
        Assert.Equal(new[] { "progress 2/3", "correct True", "progress 3/3", "progress 4/3" }, log);
    }

    [Fact]
    public void A_deactivated_condition_ignores_its_value_until_reactivated()
    {
        var served = new IntValue(5);
        var condition = new TargetIntValueCondition(served, 3);
        var progress = new List<int>();
        condition.ProgressChanged += (_, value) => progress.Add(value);

        condition.SetActive(false);
        // The value falls below the target of 3 while the condition is inactive, so IsCorrect
        // keeps the result it had for 5.
        served.Set(1);
        Assert.True(condition.IsCorrect);

        condition.SetActive(false);
        // Reactivating catches up with the 1 set in the meantime, without waiting for another Set.
        condition.SetActive(true);

        Assert.False(condition.IsCorrect);
        Assert.Equal(new[] { 5, 1 }, progress);

        served.Set(2);
        Assert.Equal(new[] { 5, 1, 2 }, progress);
    }
}
