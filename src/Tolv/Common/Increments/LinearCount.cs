namespace Tolv.Common.Increments;

internal static class LinearCount
{
    private const int MaxCount = 10000;

    /// <summary>How many consecutive prices, starting at <paramref name="price"/> and growing by
    /// <paramref name="increase"/>, fit into the budget together; at most 10000.</summary>
    public static int Count(double price, double increase, double budget)
    {
        if (price > budget)
            return 0;
        var count = 0;
        do
        {
            if (count >= MaxCount - 1)
                return MaxCount;
            count++;
            budget -= price;
            price += increase;
        }
        while (price <= budget);
        return count;
    }
}
