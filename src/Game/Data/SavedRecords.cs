using Tolv.Time.Timer.Data;

namespace Game.Data;

/// <summary>Finds the saved record of a configured item. Saves outlive data changes, so records may be missing or repeated.</summary>
public static class SavedRecords
{
    /// <summary>The first record with the id, or the empty record when the save has none.</summary>
    public static T Find<T>(IReadOnlyList<T>? records, int id, Func<T, int> idOf) where T : struct
    {
        if (records is null)
            return default;
        foreach (var record in records)
        {
            if (idOf(record) == id)
                return record;
        }

        return default;
    }

    /// <summary>
    /// A running countdown as saved, with damaged times replaced: a time that is not a finite number would never
    /// count down and would keep its place busy for good, so it restarts the whole duration instead.
    /// </summary>
    public static ProgressTimerData SaneCountdown(ProgressTimerData data, double duration)
    {
        if (!data.IsActive)
            return data;
        if (!double.IsFinite(data.TargetTime) || data.TargetTime <= 0)
            data.TargetTime = duration;
        if (!double.IsFinite(data.LeftTime))
            data.LeftTime = 0;
        return data;
    }
}
