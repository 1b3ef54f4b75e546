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
}
